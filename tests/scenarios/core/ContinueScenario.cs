/*
 * Plays far enough to have a quest done, a car parked and rounds fired, then restarts, continues,
 * and compares what was noted before with what is found after. The second round,
 * ContinuesInTheCar, builds on the continued game and saves from the menu while the hero sits at
 * the wheel.
 */
namespace Kestrun.Scenarios;

public sealed class ContinueScenario : TinyStoryScenario
{
    public override string Name => "core/continue";

    protected override void Play()
    {
        StartNewGame();
        WalkTo("Pistol");
        WalkTo("MainPurse");
        var gun = FireAFewRounds();

        GetIntoCar("Saloon");
        DriveTo(22, 30);
        StopCar();
        var parked = Car.Transform.Position;
        GetOutOfCar();

        var before = GameStatus.levelScore;
        Fetch(0);
        // Noted only once Fetch has returned, so that the quest's 50 points are included. After
        // the restart the gun is looked up again through the hero.
        var saved = (GameStatus.levelScore, gun.bulletsLeft, gun.clips);
        var place = HeroPosition;
        ExpectEqual(before + 50, saved.levelScore);
        Until(() => IsNotice("Quest completed"));
        Expect(AudioSource.All.Any(source => source.IsPlaying && source.Clip == Manager.questCompletedSound));

        RestartAndContinue();
        ExpectEqual(saved, (GameStatus.levelScore, Hero.CurrentGun!.bulletsLeft, Hero.CurrentGun.clips));
        Expect(Vector3.Distance(place, HeroPosition) < 0.5f);
        Expect(Vector3.Distance(parked, Named("Saloon").Transform.Position) < 0.5f);
        Expect(Find.Named("MainPurse") is null && Find.Named("LeftPurse") is not null);
        ExpectEqual(1, GameStatus.currQuestIndex);

        ContinuesInTheCar();
    }

    private void ContinuesInTheCar()
    {
        Fetch(1);
        // Measured on foot, so that the comparison at the end shows whether continuing in the car
        // and then getting out gives him back the same height, body offset and camera target.
        var standing = Build();
        GetIntoCar("Saloon");
        Tap("Cancel");
        Choose("Save Game");
        RestartAndContinue();
        Expect(LevelStatus.vehicle && LevelStatus.currCamera == LevelStatus.vehicleCamera!.Transform);
        DriveTo(30, 50);
        StopCar();
        GetOutOfCar();
        WaitSeconds(1);
        Screenshot("on-foot-again");
        ExpectEqual(Build(), standing);

        static (float, float, float) Build() =>
            (Hero.controller.Height, Hero.playerTransform.LocalPosition.Y, Hero.tpsCam.thdTarget!.LocalPosition.Y);
    }
}

/*
 * Steers the pickup at an enemy until the car catches him, then holds the throttle until the score
 * rises by his death.
 */
namespace Kestrun.Scenarios;

/// <summary>An enemy is carried on the bumper until he dies, and pays.</summary>
public sealed class RunningDownScenario : CarScenario
{
    public override string Name => "vehicles/running-down";

    protected override void Play()
    {
        UntilInControl();
        GetIntoCar("Pickup");
        var raider = Named("Roadman");
        var mover = raider.Get<CharacterMotor>()!;
        int money = GameStatus.levelScore;
        DriveAlong([(-6, 24), (-30, 22)], speed: 30);
        // He is aimed at afresh on each pass, and the cap of 900 turns a miss into a failed check
        // instead of an endless chase.
        for (int frames = 0; !mover.moved && frames < 900; frames++)
            DriveFor(raider.Transform.Position);
        Expect(mover.moved);

        Press(Throttle);
        WaitSeconds(0.3f);
        Expect(!raider.Get<CharacterDamage>()!.isDead);
        Expect(Car.Transform.ToLocalPoint(raider.Transform.Position).Z is > 2 and < 3.4f);
        Screenshot("carried");
        Until(() => GameStatus.levelScore > money, within: 4);
        ExpectEqual(GameStatus.enemiesKilled, 1);
    }

    private void DriveFor(Vector3 place)
    {
        // The drive ends as soon as the frame number moves on, so one call steers for about one
        // frame.
        int frame = Clock.FrameNumber;
        DriveTo(place.X, place.Z, speed: 17, near: 0, until: () => Clock.FrameNumber > frame);
    }
}

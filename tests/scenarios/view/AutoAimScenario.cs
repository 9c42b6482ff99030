/*
 * Plays through the hero's spoken cues and then three kills by auto-aim. Play chooses the option,
 * walks to a friend, a remark and an enemy in turn and checks the clip at each, then sets the view
 * once and calls Kill for three raiders without turning it again.
 */
namespace Kestrun.Scenarios;

public sealed class AutoAimScenario : ViewScenario
{
    public override string Name => "view/auto-aim";

    private static PlayerSpeech Speech => Hero.playerSpeech;

    protected override void Play()
    {
        UntilInControl();
        Tap(Buttons.Cancel);
        ChooseOptionAndPlayOn("Autoaiming");

        WalkTo("Neighbour", near: 3, until: () => Says(Speech.friendDetectionSound));
        Expect(Says(Speech.friendDetectionSound));

        WalkTo(0, 0);
        WalkTo("Remark", until: () => Says(Speech.triggeredSound));
        Expect(Hero.au.Clip == Speech.triggeredSound[1]);

        WalkTo(46, 14, until: () => Speech.canSeeEnemy);
        Until(() => Says(Speech.enemyDetectionSound), within: 2);

        // The view is on the left one throughout, and the closest comes first all the same.
        WalkTo(45, 33.6f, near: 0.3f);
        Look(-25);
        Kill("NearRaider");
        Kill("LeftRaider");
        Kill("RightRaider");
        Until(() => Says(Speech.currEnemyDeadSound) || Says(Speech.enemyDeadSound), within: 5);
    }

    private void Kill(string name)
    {
        // The count is read before the first shot, so the last wait sees this kill and not an
        // earlier one.
        var (raider, killed) = (Named(name), GameStatus.enemiesKilled);
        Press(Buttons.Zoom);
        Until(() => PlayerSpeech.HeldEnemy?.Root.Object == raider, within: 3);
        WaitSeconds(0.5f);
        Screenshot(name);
        Until(() => raider.Get<CharacterDamage>()!.hitPoints <= 0, within: 10, steer: () => Pulse(Buttons.Fire1));
        Release(Buttons.Zoom, Buttons.Fire1);
        Until(() => GameStatus.enemiesKilled > killed, within: 2);
    }

    private static void Pulse(string button)
    {
        // Ten frames down, ten up: frame 45 gives 5 and presses, frame 55 gives 15 and releases.
        // Each press is thus a fresh one.
        if (Clock.FrameNumber % 20 < 10)
            Press(button);
        else
            Release(button);
    }
}

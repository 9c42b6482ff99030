/*
 * Meets the giver's conditions one at a time, then destroys the pack and the drum and returns to
 * the giver. BeRefused tries the giver before each condition is met, and checks that no quest has
 * begun. The quest passes from Activated to Completed in the field, and to Done only at the giver.
 */
namespace Kestrun.Scenarios;

/// <summary>A giver wants a gun, the night and a recruit; a pack and a drum are destroyed, and the same giver takes the quest in.</summary>
public sealed class SweepScenario : TrialScenario
{
    private const int Shotgun = 9;
    private const int Sweep = 4;

    public override string Name => "quests/sweep";

    protected override void Play()
    {
        UntilInControl();
        BeRefused($"To start the quest, get {Hero.weapons[Shotgun].weaponName} firstly");
        WalkTo(-4, 1);
        WalkTo("ShotgunOnOffer", until: () => Hero.weapons[Shotgun].hasWeapon);
        BeRefused("Return here between 18:00 and 06:00");
        Operate("EveningSwitch");
        BeRefused("You need 1 recruits to start the quest");
        WalkTo("Wages");
        RecruitByKey("Fisherman");
        WalkTo(-32, 1);
        TakeQuest("SweepGiver");
        Until(() => Find.Named("HostagesHuntersRespawns") is { Transform.Children.Length: 8 });

        Draw(Shotgun);
        var (drum, pack) = (Named("Drum"), Named("Pack").Get<EnemyRespawn>()!);
        WalkTo(-34, 18, until: () => pack.arr.Count > 0);
        Until(() => pack.arr.Count > 0);
        Expect(pack.arr.TrueForAll(dog => dog.Get<Brain>()!.waypointsGroupName == "DrumRound"));
        // Goes through a copy, so that the loop holds even if the pack's own list changes as dogs
        // die.
        pack.arr.ToList().ForEach(dog => ShootUntilDead(dog));
        // With the dogs dead and the drum still whole, the quest must not move on, and two seconds
        // are watched to show it.
        Throughout(2, () => Manager.CurrentQuest!.questState == QuestState.Activated);

        WalkTo(-34, 20);
        ShootUntilDead(drum);
        Until(() => IsShown("The drum is gone."));
        UntilQuest(Sweep, QuestState.Completed);
        LowerWeapon();
        WalkTo("SweepGiver", until: () => IsQuestDone);
        // The group that came with the quest has to be gone again once it is done.
        Until(() => Find.Named("HostagesHuntersRespawns") is null);
    }

    // The way there leads past the other givers, not through them.
    private void BeRefused(string sentence)
    {
        WalkTo(-4, 1);
        WalkTo(-32, 1);
        WalkTo("SweepGiver");
        Expect(IsShown(sentence) && !Manager.IsAnyQuestActive());
        WalkTo(-32, 1);
    }
}

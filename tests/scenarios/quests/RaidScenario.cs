/*
 * Is refused without the shotgun, fetches it, takes the quest and kills the raiders one by one in
 * order of their Z. Before each kill the goal must still be missing, so it can only appear after
 * the last.
 */
namespace Kestrun.Scenarios;

/// <summary>A giver wants a gun first; three kills show the goal, which pays once.</summary>
public sealed class RaidScenario : TrialScenario
{
    public override string Name => "quests/raid";

    protected override void Play()
    {
        UntilInControl();
        WalkTo("RaidGiver");
        Expect(
            IsShown($"To start the quest, get {Hero.weapons[WeaponSlot.Shotgun].weaponName} firstly")
                && !Manager.IsAnyQuestActive()
        );
        Screenshot("refused");

        WalkTo("ShotgunOnOffer", until: () => Hero.weapons[WeaponSlot.Shotgun].hasWeapon);
        TakeQuest("RaidGiver");
        Draw(WeaponSlot.Shotgun);
        foreach (var raider in Find.All<EnemyAI>().OrderBy(raider => raider.Transform.Position.Z))
        {
            Expect(Find.Named("Goal") is null);
            // The walk heads for where the raider stood at the call, but stops by his present
            // position, as he may move meanwhile.
            WalkTo(raider.Transform.Position, near: 10, until: () =>
                Vector3.Distance(HeroPosition, raider.Transform.Position) < 10
            );
            ShootUntilDead(raider.Object);
        }
        LowerWeapon();

        Until(() => Find.Named("Goal") is not null);
        WalkTo("Goal", near: 3);
        Screenshot("goal");
        var money = GameStatus.levelScore;
        WalkTo("Goal", until: () => IsQuestDone);
        // The wait gives a second payment time to show: from 200 the score must be 350, and paying
        // twice would make it 500.
        WaitSeconds(3);
        ExpectEqual(GameStatus.levelScore, money + 150);
    }
}

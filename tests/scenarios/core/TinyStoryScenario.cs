/*
 * Holds the steps that plays of the tiny story share; they start in ProvingGroundCore unless a
 * scenario names another first scene. Quests go by index, and each step waits for its quest to be
 * activated before acting on it.
 */
namespace Kestrun.Scenarios;

/// <summary>A play of the proving ground's tiny story.</summary>
public abstract class TinyStoryScenario : Scenario
{
    protected override string FirstScene => "ProvingGroundCore";

    protected static bool IsNotice(string phrase) => InfoLine.Text == phrase;

    protected UniversalGun FireAFewRounds()
    {
        Draw(WeaponSlot.Pistol);
        var gun = Hero.CurrentGun!;
        AimAt(new Vector3(-20, 3, 40));
        Hold("Fire1", 0.2f);
        LowerWeapon();
        // Callers compare the rounds left later on, which would prove little if the burst had
        // spent none.
        Expect(gun.bulletsLeft < gun.bulletsPerClip);
        return gun;
    }

    /// <summary>Finishes one of the two quests that fetch an item.</summary>
    protected void Fetch(int quest)
    {
        UntilQuest(quest, QuestState.Activated);
        WalkTo("Item");
        UntilQuest(quest, QuestState.Done);
    }

    protected void RunErrand(string giver, int quest)
    {
        WalkTo(giver, until: Manager.IsAnyQuestActive);
        UntilQuest(quest, QuestState.Activated);
        UntilInControl();
        // Ends the walk as soon as no quest is active; the wait after it makes sure that this
        // quest was done.
        WalkTo("Destination", until: () => !Manager.IsAnyQuestActive());
        UntilQuest(quest, QuestState.Done);
    }
}

namespace Kestrun.Scenarios;

/// <summary>
/// A player who goes at the farm alone and falls there begins again at the farm's lantern, and neither the kennel's dogs
/// nor the gunmen come down the track after the new life, however long the player stands there and looks about.
/// </summary>
public sealed class FarmSecondLifeScenario : CampaignScenario
{
    public override string Name => "campaign/farm-second-life";

    protected override void Play()
    {
        StartAtLevel(Level01.Level);
        UntilLevel(Level01.Level);
        foreach (var index in Enumerable.Range(0, 3))
        {
            Level01.Quests[index]();
            UntilQuest(index, QuestState.Done);
        }

        WalkTo(42, -15);
        ExpectEqual(Respawn.currentRespawn.Object, Named("FarmCheckpoint"));
        WalkTo(74, 2);
        FallAndStandUntouched();
    }
}

namespace Kestrun.Scenarios;

/// <summary>
/// The same stands on the Quarry Road: from the level's start the hero follows the radar's line to the lay-by, where the
/// gun truck's two raiders stand by their fire, and stands in the open once they hit him. They once stood with their backs
/// to the road he comes by, turned only when he was a few steps behind them and killed him within 6 s from there.
/// </summary>
public sealed class QuarryRoadInTheOpenScenario : InTheOpenScenario
{
    public override string Name => "campaign/in-the-open02";

    protected override void Play()
    {
        UpToQuest(Level02, 0);
        List<string> faults = [];
        Stand("the lay-by", faults);
        Expect(faults.Count == 0, string.Join("\n", faults));
    }
}

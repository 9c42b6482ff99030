namespace Kestrun.Workbench;

/// <summary>The megabytes by which the live heap grows between the second and the twentieth round from the menu to a level and back.</summary>
internal sealed class ReloadPlay : MeasuredPlay
{
    private const int Rounds = 20;

    private readonly List<long> heapAfterRound = [];

    public double Measure()
    {
        Perform();
        return (heapAfterRound[^1] - heapAfterRound[1]) / Megabyte;
    }

    protected override void Play()
    {
        Visit(Levels[0], () => { });
        while (heapAfterRound.Count < Rounds)
        {
            Visit("Level02", () => Hold("w", seconds: 1));
            heapAfterRound.Add(GC.GetTotalMemory(forceFullCollection: true));
        }
    }
}

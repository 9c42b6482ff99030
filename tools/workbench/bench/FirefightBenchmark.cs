namespace Kestrun.Workbench;

/// <summary>Twenty raiders against twenty islanders who cannot be killed: what they add to a whole frame of the empty range.</summary>
public sealed class FirefightBenchmark : IBenchmark
{
    private const int PerSide = 20;
    private const int WarmUpFrames = 600;
    private const int Frames = 600;

    public IEnumerable<Figure> Figures =>
        [
            new("fight40_p50_ms", () => AddedByFight(MedianFrame)),
            new("fight40_bytes", () => AddedByFight(BytesPerFrame)),
        ];

    private static double AddedByFight(Func<HeadlessHost, double> measure)
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        host.LoadScene("ProvingGroundAI");
        Find.All<Brain>().ForEach(brain => brain.Object.Destroy());
        var empty = WarmedUp();

        List<HumanBrain> fighters = [.. Rank("raider-rifle", z: 52, yaw: 180), .. Rank("hunter", z: 32, yaw: 0)];
        var fight = WarmedUp();
        if (fighters.Count(fighter => fighter.wasDetected) < fighters.Count * 3 / 4)
            throw new InvalidOperationException("The two sides are not fighting.");
        return fight - empty;

        double WarmedUp()
        {
            host.Step(WarmUpFrames);
            return measure(host);
        }
    }

    private static double MedianFrame(HeadlessHost host) => Timing.Median(() => host.Step(), Frames).TotalMilliseconds;

    private static double BytesPerFrame(HeadlessHost host) => Timing.AllocatedBytes(() => host.Step(), Frames);

    private static IEnumerable<HumanBrain> Rank(string name, float z, float yaw)
    {
        var template = Assets.Load<Template>($"templates/ai/{name}.yaml");
        for (var i = 0; i < PerSide; i++)
        {
            var place = new Vector3(1.5f * (i - PerSide / 2), 2, z);
            var brain = template.Instantiate(place, Quaternion.FromAngles(0, yaw, 0)).Get<HumanBrain>()!;
            brain.aiAnim.cd!.hitPoints = brain.aiAnim.cd.maximumHitPoints = 1e6f;
            yield return brain;
        }
    }
}

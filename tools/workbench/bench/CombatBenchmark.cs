namespace Kestrun.Workbench;

/// <summary>What 200 of the shipped rifle bullets, in flight over the range, add to a frame.</summary>
public sealed class CombatBenchmark : IBenchmark
{
    private const int Bullets = 200;
    private const int FlightFrames = 12;

    public IEnumerable<Figure> Figures =>
        [new("bullets200_ms", () => CostOfBullets(frame => Timing.Median(frame).TotalMilliseconds))];

    private static double CostOfBullets(Func<Action, double> measure)
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        host.LoadScene("Range");
        double without = measure(() => host.Step());

        var template = Assets.Load<Template>("templates/combat/projectiles/bullet.yaml");
        var bullets = Enumerable.Range(0, Bullets).Select(_ => template.Instantiate()).ToList();
        return measure(() => Fly(host, bullets)) / FlightFrames - without;
    }

    /// <summary>Fires them all down the lane, and stops just short of its wall.</summary>
    private static void Fly(HeadlessHost host, List<SceneObject> bullets)
    {
        for (int i = 0; i < bullets.Count; i++)
        {
            bullets[i].IsActive = false;
            bullets[i].Transform.SetPose(new Vector3(i * 0.1f - 10, 3.5f, 0), Quaternion.Identity);
            bullets[i].IsActive = true;
        }
        host.Step(FlightFrames);
    }
}

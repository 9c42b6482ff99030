namespace Kestrun.Workbench;

/// <summary>Four of the player's cars driving round in circles on rolling ground.</summary>
public sealed class VehiclesBenchmark : IBenchmark
{
    private const int TimedSteps = 3000;
    private const int SettlingSteps = 10_000;

    public IEnumerable<Figure> Figures =>
        [
            new("cars4_ms", () => Driving(step => Timing.Median(step, TimedSteps).TotalMilliseconds)),
            new("cars4_bytes", () => Driving(BytesOnKnownGround)),
        ];

    // The solver is given each patch of terrain when a body first comes near it, so the first laps are not typical.
    private static double BytesOnKnownGround(Action step)
    {
        for (int i = 0; i < SettlingSteps; i++)
            step();
        return Timing.AllocatedBytes(step, TimedSteps);
    }

    /// <summary>Measures whole frames of one physics step each.</summary>
    private static double Driving(Func<Action, double> measure)
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        host.FrameSeconds = Clock.PhysicsStep;
        var ground = TerrainData.FromHeights(size: 512, resolution: 257, (x, z) =>
            MathF.Sin(x / 11) * MathF.Cos(z / 13)
        );
        SceneObject.Create("Ground").Add<TerrainCollider>().Data = ground;

        var saloon = Assets.Load<Template>("templates/vehicles/saloon.yaml");
        Vector3[] starts = [new(-150, 1.2f, -100), new(50, 1.2f, -100), new(-150, 1.2f, 100), new(50, 1.2f, 100)];
        foreach (var start in starts)
            saloon.Instantiate(start, Quaternion.Identity).Get<VehicleControl>()!.activeControl = true;

        host.Devices.SetKey("w", true);
        host.Devices.SetKey("d", true);
        host.Step(100);
        return measure(() => host.Step());
    }
}

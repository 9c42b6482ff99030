namespace Kestrun.Workbench;

/// <summary>The hero runs in circles with the pistol raised. Its cost is what a frame of the proving ground saves without it.</summary>
public sealed class PlayerBenchmark : IBenchmark
{
    private const int SettlingFrames = 120;
    private const int Samples = 2000;

    public IEnumerable<Figure> Figures =>
        [
            new("player_ms", () => Measure(step => Timing.Median(step, Samples).TotalMilliseconds)),
            new("player_bytes", () => Measure(step => Timing.AllocatedBytes(step, Samples))),
        ];

    private static double Measure(Func<Action, double> measure)
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        host.LoadScene("ProvingGround");
        host.Step(SettlingFrames);
        host.Devices.SetKey("w", true);
        host.Devices.SetKey(Keys.MouseRight, true);
        host.Devices.SetStick(Analog.RightStickX, 0.6f);

        double withHero = measure(() => host.Step());
        LevelStatus.player!.Object.IsActive = false;
        return withHero - measure(() => host.Step());
    }
}

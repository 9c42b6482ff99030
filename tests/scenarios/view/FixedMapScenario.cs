namespace Kestrun.Scenarios;

public sealed class FixedMapScenario : ViewScenario
{
    public override string Name => "view/fixed-map";

    protected override string FirstScene => "ProvingGroundFixedMap";

    protected override void Play()
    {
        UntilInControl();
        var (place, route) = (Radar.Transform.Position, Radar.GetBelow<LineRenderer>()!);
        WalkTo("LookoutGiver");
        WaitSeconds(5); Console.WriteLine($"DBG {Radar.target} {route.Enabled} {route.Points.Count} {Hero.agent!.Enabled} {Hero.agent.IsOnMesh} {Hero.agent.Corners.Count} {Hero.agent.IsPathPending}");
        Until(() => route.Enabled && route.Points.Count > 2, within: 6);
        Expect((route.Points[^1] - Radar.target!.Position).Flat.Length() < 1);

        Tap(";");
        Expect(Radar.radarScale == 1 && Radar.Transform.Position == place && IsDrawn(Radar.playerTexture));
        Screenshot("fixed-map");
    }
}

/*
 * Walks to the quest giver, waits for a route line that ends within a metre of the target, and
 * checks that the map has not moved.
 */
namespace Kestrun.Scenarios;

public sealed class FixedMapScenario : ViewScenario
{
    public override string Name => "view/fixed-map";

    protected override string FirstScene => "ProvingGroundFixedMap";

    protected override void Play()
    {
        UntilInControl();
        // Taken before the walk, to be compared after it.
        var (place, route) = (Radar.Transform.Position, Radar.GetBelow<LineRenderer>()!);
        WalkTo("LookoutGiver");

        Until(() => route.Enabled && route.Points.Count > 2, within: 6);
        Expect((route.Points[^1] - Radar.target!.Position).Flat.Length() < 1);

        Tap(";");
        Expect(Radar.radarScale == 1 && Radar.Transform.Position == place && IsDrawn(Radar.playerTexture));
        Screenshot("fixed-map");
    }
}

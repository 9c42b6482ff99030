namespace Kestrun.Art;

/// <summary>The jointed legs of shelled things.</summary>
public static class Carapace
{
    /// <summary>Thigh, shin and a pointed foot, each a stiff piece.</summary>
    public static Shape[] Leg(Leg leg, float radius, Paint shell, Paint tip) =>
        [
            Segment(leg.Top, leg.Knee, radius).Painted(shell),
            Segment(leg.Knee, leg.Ankle, radius * 0.95f).Graded(shell.Mix(tip, 0.35f), shell)
                + Blob(radius * 1.25f, 0, 0).At(leg.Knee).Painted(shell * 0.8f),
            Tube(5, (leg.Ankle + Vector3.UnitY * radius, radius * 0.8f), (leg.Ankle with { Y = 0 }, radius * 0.08f))
                .Painted(tip),
        ];

    public static Shape Segment(Vector3 from, Vector3 to, float radius) =>
        Tube(5, (from, radius * 0.8f), (Vector3.Lerp(from, to, 0.4f), radius * 1.3f), (to, radius * 0.7f));
}

namespace Kestrun.Art;

/// <summary>A hand that goes with the chest: its places are written as if the chest were at rest.</summary>
/// <param name="Elbow">Where the elbow points.</param>
/// <param name="Firmness">0 lets the hand follow the forearm, 1 holds it at <paramref name="Turn"/>.</param>
public readonly record struct Hand(Vector3 Wrist, Vector3 Elbow, Quaternion Turn, float Firmness)
{
    /// <summary>An arm posed by its joints, in degrees.</summary>
    /// <param name="forward">Swing of the upper arm.</param>
    /// <param name="outward">Its lift away from the ribs.</param>
    /// <param name="bend">Of the elbow.</param>
    /// <param name="inward">Twist of the upper arm, which brings a bent forearm across the body.</param>
    public static Hand Swung(Side side, float forward, float outward, float bend, float inward = 0)
    {
        var upper = Turns.Of(-forward) * Turns.Of(side.Angles(0, 0, outward)) * Turns.Of(side.Angles(0, -inward, 0));
        var lower = upper * Turns.Of(-bend);
        var wrist =
            side.At(HumanSkeleton.Shoulder)
            - Vector3.UnitY.Turned(upper) * HumanSkeleton.UpperArmLength
            - Vector3.UnitY.Turned(lower) * HumanSkeleton.ForearmLength;
        var elbow = -Vector3.UnitZ.Turned(upper * Turns.Of(-bend / 2));
        return new Hand(wrist, elbow, lower * Turns.Of(HumanSkeleton.HandAtRest), 0);
    }
}

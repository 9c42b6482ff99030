namespace Kestrun.Art;

/// <summary>A side that a blow can come from.</summary>
/// <param name="Push">The way in which it drives the body.</param>
public sealed record HitSide(string Name, Vector3 Push)
{
    public static readonly HitSide[] All =
    [
        new("Front", -Vector3.UnitZ),
        new("Back", Vector3.UnitZ),
        new("Left", Vector3.UnitX),
        new("Right", -Vector3.UnitX),
    ];
}

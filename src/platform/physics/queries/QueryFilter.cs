namespace Kestrun.Platform;

/// <summary>Which colliders a cast or an overlap can meet.</summary>
internal readonly record struct QueryFilter(LayerMask? Mask, bool HitTriggers, Wheel? Wheel = null)
{
    public bool Admits(Collider collider) =>
        (Mask is not { } mask || mask.Contains(collider.Object.Layer)) && (Wheel is null || Wheel.CanRollOn(collider));
}

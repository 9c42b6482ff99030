namespace Kestrun.Platform;

/// <summary>Narrows what a level's walkable mesh is made from. The one enabled last holds.</summary>
public sealed class NavigationLimits : Component
{
    /// <summary>The height below which nothing is walkable, which keeps paths out of deep water.</summary>
    [Setting]
    public float LowestFloor { get; set; } = float.MinValue;

    /// <summary>The layers whose colliders count.</summary>
    [Setting]
    public LayerMask Layers { get; set; } = LayerMask.All;

    protected internal override void OnEnabled() => NavigationSystem.Current.Limits.Add(this);

    protected internal override void OnDisabled() => NavigationSystem.Current.Limits.Remove(this);
}

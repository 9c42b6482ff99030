namespace Kestrun.Platform;

/// <summary>While enabled, has the paths of the requester on its object pulled tight. Otherwise they have a point in every polygon.</summary>
public sealed class FunnelModifier : Component;

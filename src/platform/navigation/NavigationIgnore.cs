namespace Kestrun.Platform;

/// <summary>Leaves the colliders on and below its object out of the walkable mesh: a door that opens for whoever comes, say.</summary>
public sealed class NavigationIgnore : Component;

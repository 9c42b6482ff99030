namespace Kestrun;

/// <summary>One place that a portal leads to.</summary>
public sealed class Destinations
{
    /// <summary>Its environment scene; empty keeps the current one.</summary>
    public string levelToLoad = "";
    public List<Transform> teleportPos = [];
    public int aiZone = 1;
    public bool inHouse;
    public bool caves;
    public float waterLevel;
}

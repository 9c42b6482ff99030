namespace Kestrun.Platform;

/// <summary>The names that the content gives to the 32 layers.</summary>
public static class Layers
{
    public const int Count = 32;

    /// <summary>The layer with this name, or -1.</summary>
    public static int IndexOf(string name) => Array.IndexOf(World.Current.LayerNames, name);

    public static LayerMask Mask(params ReadOnlySpan<string> names)
    {
        var mask = LayerMask.None;
        foreach (var name in names)
            mask |= LayerMask.Only(IndexOf(name));
        return mask;
    }
}

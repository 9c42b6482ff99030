namespace Kestrun.Platform;

/// <summary>Two sets of layers that pass through each other.</summary>
public sealed class LayerSeparation
{
    public LayerMask layers;
    public LayerMask passThrough;
}

namespace Kestrun.Platform;

/// <summary>What the <see cref="ColliderIndex"/> keeps about one collider.</summary>
internal sealed class ColliderFiling(Collider collider)
{
    public readonly TreeLeaf<Collider> Leaf = new(collider);
    public LayeredTree? Tree;

    /// <summary>The slot of the layer under which it is filed in <see cref="Tree"/>.</summary>
    public int Slot;

    /// <summary>The middle of the box around its form when it was last filed, and how far the box's corners are from it.</summary>
    public Vector3 Middle;
    public float Span;
    public bool IsEnabled;
    public bool IsStale;
    public bool HasChanged;

    /// <summary>Counts disablings, so that a pair can tell that its collider was away even when it is back by the next step.</summary>
    public int Life;

    /// <summary>The last step in which its trigger overlaps were looked for.</summary>
    public int CheckedInStep;
}

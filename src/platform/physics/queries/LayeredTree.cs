using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>
/// A search tree for each layer. A cast skips the layers outside its mask altogether, so a sight line across a crowd does
/// not walk past every body in it on its way to the eyes.
/// </summary>
internal sealed class LayeredTree
{
    private const int Layers = 32;

    private readonly SearchTree<Collider>?[] trees = new SearchTree<Collider>?[Layers];

    /// <summary>The layers that hold anything now or did once.</summary>
    private int used;

    /// <summary>Where a layer's colliders go. A mask reads a layer's bit the same way, as its number modulo 32.</summary>
    public static int SlotOf(int layer) => layer & (Layers - 1);

    public void Add(TreeLeaf<Collider> leaf, int slot)
    {
        used |= 1 << slot;
        (trees[slot] ??= new()).Add(leaf);
    }

    public void Remove(TreeLeaf<Collider> leaf, int slot) => trees[slot]!.Remove(leaf);

    public void Update(TreeLeaf<Collider> leaf, int slot) => trees[slot]!.Update(leaf);

    public void Find(in JBoundingBox region, List<Collider> items, LayerMask? mask = null)
    {
        for (int bits = Wanted(mask); bits != 0; bits &= bits - 1)
            trees[int.TrailingZeroCount(bits)]!.Find(region, items);
    }

    public void Trace<TVisitor>(
        Vector3 origin,
        Vector3 direction,
        ref float reach,
        ref TVisitor visitor,
        LayerMask? mask
    )
        where TVisitor : struct, IRayVisitor<Collider>
    {
        for (int bits = Wanted(mask); bits != 0; bits &= bits - 1)
            trees[int.TrailingZeroCount(bits)]!.Trace(origin, direction, ref reach, ref visitor);
    }

    private int Wanted(LayerMask? mask) => mask is { } only ? used & only.Bits : used;
}

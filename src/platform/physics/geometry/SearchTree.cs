/*
 * Keeps items in a bounding-box tree and finds them by region or along a ray. Each leaf wraps its
 * item, so a search casts the tree's proxy back to the leaf to reach it. A region query appends
 * its matches through a small struct sink, while a ray walks the nodes with a stack of its own,
 * guided by where it enters each box.
 */
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>Finds items by the boxes around them, without allocating.</summary>
internal sealed class SearchTree<T>
{
    private readonly DynamicTree tree = new(static (_, _) => false);

    /// <summary>
    /// The leaf's box must be set before this, because the tree places the leaf by it.
    /// </summary>
    public void Add(TreeLeaf<T> leaf) => tree.AddProxy(leaf, active: false);

    public void Remove(TreeLeaf<T> leaf) => tree.RemoveProxy(leaf);

    public void Update(TreeLeaf<T> leaf) => tree.Update(leaf);

    public void Find(in JBoundingBox region, List<T> items)
    {
        var sink = new Sink(items);
        tree.Query(ref sink, region);
    }

    /// <summary>Offers the items along a ray, nearer boxes first. The visitor shortens the reach as it finds hits.</summary>
    public void Trace<TVisitor>(Vector3 origin, Vector3 direction, ref float reach, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor<T>
    {
        if (tree.Root == DynamicTree.NullNode)
            return;

        var ray = new SlabRay(origin, direction);
        var nodes = tree.Nodes;
        // Each branch takes one entry off and puts two on, so the stack grows by at most one per
        // level.
        Span<(int Node, float Entry)> waiting = stackalloc (int, float)[nodes[tree.Root].Height + 2];
        int count = 0;
        waiting[count++] = (tree.Root, ray.Entry(nodes[tree.Root].ExpandedBox));
        while (count > 0)
        {
            var (index, entry) = waiting[--count];
            // The reach may have shrunk since this node was put on the stack, and a missed box has
            // an infinite entry.
            if (entry > reach)
                continue;

            ref readonly var node = ref nodes[index];
            if (node.IsLeaf)
            {
                visitor.Visit(((TreeLeaf<T>)node.Proxy!).Item, ref reach);
                continue;
            }

            (int Node, float Entry) left = (node.Left, ray.Entry(nodes[node.Left].ExpandedBox));
            (int Node, float Entry) right = (node.Right, ray.Entry(nodes[node.Right].ExpandedBox));
            // The farther child goes below the nearer one. With entries 2 and 5, a hit at 3 under
            // the first spares the second.
            waiting[count++] = left.Entry < right.Entry ? right : left;
            waiting[count++] = left.Entry < right.Entry ? left : right;
        }
    }

    private readonly struct Sink(List<T> items) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => items.Add(((TreeLeaf<T>)item).Item);
    }

    private readonly struct SlabRay(Vector3 origin, Vector3 direction)
    {
        // Stands for a zero in the direction, which would give 0 times infinity.
        private const float Crawl = 1e-20f;

        private readonly Vector3 slowness =
            Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new Vector3(Crawl)), direction);

        /// <summary>Where the ray enters the box; infinite for a miss.</summary>
        public float Entry(in TreeBox box)
        {
            var low = ((Vector3)box.Min - origin) * slowness;
            var high = ((Vector3)box.Max - origin) * slowness;
            var near = Vector3.MinNative(low, high);
            var far = Vector3.MaxNative(low, high);
            // The 0 gives a ray that starts inside the box an entry of 0, and rules out a box
            // behind it, whose far side is negative.
            float entry = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
            return entry <= float.MinNative(float.MinNative(far.X, far.Y), far.Z) ? entry : float.PositiveInfinity;
        }
    }
}

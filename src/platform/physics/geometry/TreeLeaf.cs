using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>An item in one of the library's trees that is used for searching only.</summary>
internal sealed class TreeLeaf<T>(T item) : IDynamicTreeProxy
{
    public T Item => item;

    public JBoundingBox WorldBoundingBox { get; set; }

    JVector IDynamicTreeProxy.Velocity => default;

    int IDynamicTreeProxy.NodePtr { get; set; } = DynamicTree.NullNode;

    int IPartitionedSetIndex.SetIndex { get; set; } = -1;
}

using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>Where the enabled colliders are. A change only joins a queue; the trees catch up when somebody asks.</summary>
internal sealed class ColliderIndex
{
    // Something that has moved once will move again, so its leaf gets room to do so.
    private const float MovingRoom = 0.4f;

    private readonly List<Collider> stale = [];
    private readonly List<Collider> changed = [];

    public LayeredTree Solids { get; } = new();

    public LayeredTree Triggers { get; } = new();

    /// <summary>Changes with every collider that comes, goes or is to be filed again.</summary>
    public int Version { get; private set; }

    public void Add(Collider collider)
    {
        Version++;
        collider.Filing.IsEnabled = true;
        MarkStale(collider);
    }

    public void Remove(Collider collider)
    {
        Version++;
        collider.Filing.IsEnabled = false;
        collider.Filing.Life++;
        Unfile(collider.Filing);
    }

    public void MarkStale(Collider collider)
    {
        if (collider.Filing is not { IsEnabled: true, IsStale: false })
            return;

        Version++;
        collider.Filing.IsStale = true;
        stale.Add(collider);
    }

    public void CatchUp()
    {
        for (int i = 0; i < stale.Count; i++)
        {
            var collider = stale[i];
            if (collider.Filing.IsEnabled)
                File(collider);
            collider.Filing.IsStale = false;
        }

        stale.Clear();
    }

    /// <summary>Fills the list with the colliders that appeared, moved or changed since the last call.</summary>
    public void TakeChanged(List<Collider> into)
    {
        CatchUp();
        into.Clear();
        foreach (var collider in changed)
        {
            collider.Filing.HasChanged = false;
            if (collider.Filing.Tree is not null)
                into.Add(collider);
        }

        changed.Clear();
    }

    private static void Unfile(ColliderFiling filing)
    {
        filing.Tree?.Remove(filing.Leaf, filing.Slot);
        filing.Tree = null;
    }

    private void File(Collider collider)
    {
        var filing = collider.Filing;
        if (!collider.Refresh())
        {
            Unfile(filing);
            return;
        }

        var box = collider.Geometry.Box;
        var half = ((Vector3)box.Max - (Vector3)box.Min) / 2;
        (filing.Middle, filing.Span) = ((Vector3)box.Min + half, half.Length());
        var tree = collider.IsTrigger ? Triggers : Solids;
        var slot = LayeredTree.SlotOf(collider.Object.Layer);
        if (tree != filing.Tree || slot != filing.Slot)
        {
            Unfile(filing);
            filing.Leaf.WorldBoundingBox = box;
            (filing.Tree, filing.Slot) = (tree, slot);
            tree.Add(filing.Leaf, slot);
        }
        else if (!JBoundingBox.Contains(filing.Leaf.WorldBoundingBox, box))
        {
            filing.Leaf.WorldBoundingBox = box.Grown(MovingRoom);
            tree.Update(filing.Leaf, slot);
        }

        if (!filing.HasChanged)
            changed.Add(collider);
        filing.HasChanged = true;
    }
}

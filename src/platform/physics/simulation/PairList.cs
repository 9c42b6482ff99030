/*
 * Keeps each pair both in a dictionary, for lookup in either order of its colliders, and in a
 * list, for a steady order of events. Add throws only on a key in the same order, so callers try
 * Find first.
 */
namespace Kestrun.Platform;

/// <summary>Touching pairs, found by their colliders and walked in the order in which they met.</summary>
internal sealed class PairList<TPair>
    where TPair : ColliderPair
{
    private readonly Dictionary<(Collider, Collider), TPair> byColliders = [];

    public List<TPair> Items { get; } = [];

    public TPair? Find(Collider first, Collider second) =>
        byColliders.GetValueOrDefault((first, second)) ?? byColliders.GetValueOrDefault((second, first));

    public TPair Add(TPair pair)
    {
        byColliders.Add((pair.First, pair.Second), pair);
        Items.Add(pair);
        return pair;
    }

    public void DropFinished()
    {
        // Closes the gaps in place and keeps the order: of A, B, C with B ended, C moves to slot 1
        // and the last slot is cut.
        int kept = 0;
        for (int i = 0; i < Items.Count; i++)
        {
            var pair = Items[i];
            if (pair.HasEnded || pair.IsBroken)
                byColliders.Remove((pair.First, pair.Second));
            else
                Items[kept++] = pair;
        }

        Items.RemoveRange(kept, Items.Count - kept);
    }
}

namespace Kestrun.Platform;

/// <summary>
/// What stopped the last few lines of a run of <see cref="Physics.LineEndsOn"/>. Lines from one place are mostly stopped
/// by the same few things near it, so each line first tries those. Nothing here is trusted: each blocker is looked at
/// where it is now, and only a hit that it gives before the line could reach its end spares the line its search.
/// </summary>
public sealed class LineBlockers
{
    private const int Kept = 8;

    private readonly Collider?[] kept = new Collider?[Kept];
    private readonly RoundBlocker[] rounds = new RoundBlocker[Kept];
    private int count;

    internal int Count => count;

    /// <summary>The state of the colliders and the filter for which <see cref="RoundAt"/> holds.</summary>
    internal (int Version, QueryFilter Filter)? RoundsFor { get; set; }

    internal Collider this[int index] => kept[index]!;

    /// <summary>The blocker's round form, if it has one and a cast with the filter sees it.</summary>
    internal ref RoundBlocker RoundAt(int index) => ref rounds[index];

    /// <summary>Puts a newly met blocker first, where the next line tries it before the others.</summary>
    internal void Remember(Collider collider, RoundBlocker round)
    {
        int at = 0;
        while (at < count && !ReferenceEquals(kept[at], collider))
            at++;
        if (at == count)
            at = count < Kept ? count++ : Kept - 1;
        for (; at > 0; at--)
            (kept[at], rounds[at]) = (kept[at - 1], rounds[at - 1]);
        (kept[0], rounds[0]) = (collider, round);
    }

    /// <summary>
    /// Moves the blocker at the index one place forward. What blocks often rises to the front, and two that block by
    /// turns do not keep changing places with all the others.
    /// </summary>
    internal void Promote(int index)
    {
        if (index == 0)
            return;
        (kept[index], kept[index - 1]) = (kept[index - 1], kept[index]);
        (rounds[index], rounds[index - 1]) = (rounds[index - 1], rounds[index]);
    }
}

/// <summary>A capsule or sphere that blocks lines: its core from the start along the axis, and its radius; none is 0.</summary>
internal readonly record struct RoundBlocker(Vector3 Start, Vector3 Axis, float Radius);

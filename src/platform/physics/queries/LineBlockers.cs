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
        Promote(at, collider, round);
    }

    /// <summary>Moves the blocker at the index to the front.</summary>
    internal void Promote(int index) => Promote(index, kept[index]!, rounds[index]);

    private void Promote(int index, Collider collider, RoundBlocker round)
    {
        Array.Copy(kept, 0, kept, 1, index);
        Array.Copy(rounds, 0, rounds, 1, index);
        (kept[0], rounds[0]) = (collider, round);
    }
}

/// <summary>A capsule or sphere that blocks lines: its core from the start along the axis, and its radius; none is 0.</summary>
internal readonly record struct RoundBlocker(Vector3 Start, Vector3 Axis, float Radius);

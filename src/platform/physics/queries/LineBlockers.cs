using System.Runtime.CompilerServices;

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

    // The state of the colliders, the filter and the origin for which the rounds hold; a mask of -2 stands for none yet.
    private int version;
    private long maskAndTriggers = -2;
    private Vector3 origin;

    internal Collider this[int index] => kept[index]!;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool AreRoundsFor(int version, in QueryFilter filter, Vector3 origin) =>
        this.version == version && maskAndTriggers == Key(filter) && this.origin == origin;

    internal void SetRoundsFor(int version, in QueryFilter filter, Vector3 origin) =>
        (this.version, maskAndTriggers, this.origin) = (version, Key(filter), origin);

    // Lines carry no wheel, so the mask and the triggers tell their filters apart.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static long Key(in QueryFilter filter) =>
        (filter.Mask is { } mask ? (uint)mask.Bits : 1L << 32) | (filter.HitTriggers ? 1L << 33 : 0);

    /// <summary>The blocker's round form, if it has one and a cast with the filter sees it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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

/// <summary>
/// A capsule or sphere that blocks lines from one origin: where its core starts from there, the core's run and its square,
/// and the radius, which is 0 for none.
/// </summary>
internal readonly record struct RoundBlocker(Vector3 FromOrigin, Vector3 Axis, float Length, float Radius);

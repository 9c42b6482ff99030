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
    private int count;

    internal int Count => count;

    internal Collider this[int index] => kept[index]!;

    /// <summary>Puts a newly met blocker first, where the next line tries it before the others.</summary>
    internal void Remember(Collider collider)
    {
        int at = 0;
        while (at < count && !ReferenceEquals(kept[at], collider))
            at++;
        if (at == count)
            at = count < Kept ? count++ : Kept - 1;
        Promote(at, collider);
    }

    /// <summary>Moves the blocker at the index to the front.</summary>
    internal void Promote(int index) => Promote(index, kept[index]!);

    private void Promote(int index, Collider collider)
    {
        Array.Copy(kept, 0, kept, 1, index);
        kept[0] = collider;
    }
}

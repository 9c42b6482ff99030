namespace Kestrun.Platform;

/// <summary>Two colliders that touch, followed from step to step.</summary>
internal class ColliderPair(Collider first, Collider second)
{
    private readonly int lives = first.Filing.Life + second.Filing.Life;

    public Collider First => first;

    public Collider Second => second;

    public int SeenInStep { get; set; }

    public bool IsReported { get; set; }

    public bool HasEnded { get; set; }

    /// <summary>One of them was disabled since they met, which ends the pair without a word.</summary>
    public bool IsBroken => first.Filing.Life + second.Filing.Life != lives;
}

using System.Runtime.InteropServices;

namespace Kestrun.Platform;

/// <summary>The pieces that one move of a capsule can reach, gathered once for all of its sweeps.</summary>
internal sealed class CapsuleSurroundings(PhysicsWorld physics)
{
    private readonly List<Collider> nearby = [];
    private readonly List<Piece> pieces = [];

    public void Gather(CapsuleController capsule, Vector3 offset, float margin)
    {
        var region = capsule.Geometry.Box.Grown(margin).Swept(offset);
        nearby.Clear();
        pieces.Clear();
        physics.Colliders.Solids.Find(region, nearby);
        foreach (var other in nearby)
            if (other.Stops(capsule) && other.Geometry.Box.Touches(region) && physics.Meet(capsule, other))
                other.Geometry.CollectPieces(other, region, pieces);
    }

    /// <summary>The first thing in the way, if any is.</summary>
    public bool Sweep(in Segment core, float radius, Vector3 direction, float reach, out CastHit hit)
    {
        hit = default;
        var passage = Boxes.Spanning(core.A, core.B, radius + Piece.ContactGap).Swept(direction * reach);
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(pieces))
        {
            if (!piece.Box.Touches(passage) || piece.IsClearOf(core, radius, direction * reach))
                continue;
            if (!piece.Sweep(core, radius, direction, reach, out float distance, out var contact))
                continue;

            // Of two things met at once, the one that stands more squarely in the way is what stops the capsule.
            bool tie = hit.Collider is not null && distance >= reach;
            if (tie && Vector3.Dot(contact.Normal, direction) >= Vector3.Dot(hit.Normal, direction))
                continue;

            hit = new CastHit(piece.Collider, contact.Point, contact.Normal, distance);
            reach = distance;
        }

        return hit.Collider is not null;
    }

    /// <summary>
    /// The push that frees a capsule from what it is deepest in, or zero when nothing is deeper than the tolerance. Out of
    /// a character's part that stops others it goes no further than the nudge.
    /// </summary>
    public Vector3 WayOut(in Segment core, float radius, float tolerance, float nudge)
    {
        var push = Vector3.Zero;
        float deepest = tolerance;
        var box = Boxes.Spanning(core.A, core.B, radius);
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(pieces))
        {
            if (!piece.Box.Touches(box) || piece.IsClearOf(core, radius - tolerance, default))
                continue;

            var gap = piece.GapTo(core);
            float depth = radius - gap.Distance;
            if (depth > deepest)
                (deepest, push) = (depth, gap.Normal * (piece.Collider.Blocks ? depth : MathF.Min(depth, nudge)));
        }

        return push;
    }
}

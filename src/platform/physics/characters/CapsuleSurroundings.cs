using System.Runtime.InteropServices;

namespace Kestrun.Platform;

/// <summary>The pieces that one move of a capsule can reach, gathered once for all of its sweeps.</summary>
internal sealed class CapsuleSurroundings(PhysicsWorld physics)
{
    private readonly List<Collider> nearby = [];
    private readonly List<Piece> pieces = [];
    private readonly List<Collider> waters = [];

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

    /// <summary>
    /// How deep the water stands over the ground at a point, as far up as the height given: from the ground to the
    /// highest surface of water over it, or zero where there is none.
    /// </summary>
    public float WaterDepth(Vector3 ground, float height)
    {
        if (physics.WaterLayers.Bits == 0)
            return 0;

        var top = ground + Vector3.UnitY * height;
        var column = Boxes.Spanning(ground, top, Piece.ContactGap);
        waters.Clear();
        physics.Colliders.Triggers.Find(column, waters, physics.WaterLayers);
        float depth = 0;
        foreach (var water in waters)
            if (water.Geometry.Raycast(top, -Vector3.UnitY, height, out float distance, out _))
                depth = MathF.Max(depth, height - distance);
        return depth;
    }

    /// <summary>The first thing in the way, if any is; only solid things, when so asked.</summary>
    public bool Sweep(in Segment core, float radius, Vector3 direction, float reach, out CastHit hit, bool solidOnly)
    {
        hit = default;
        var passage = Boxes.Spanning(core.A, core.B, radius + Piece.ContactGap).Swept(direction * reach);
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(pieces))
        {
            if (!piece.Box.Touches(passage) || piece.IsClearOf(core, radius, direction * reach))
                continue;
            if (solidOnly && !piece.Collider.Blocks)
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
    /// The push that frees a capsule from what it is deepest in, or zero when nothing is deeper than the tolerance, and
    /// whether that is solid. Solid things go first, and a push out of them goes into a character's part that stops others,
    /// or one in a wall and in such a part would be held in the wall; out of such a part it goes no further than the nudge.
    /// </summary>
    public (Vector3 Push, bool IsSolid) WayOut(in Segment core, float radius, float tolerance, float nudge)
    {
        var (solid, part) = (Vector3.Zero, Vector3.Zero);
        var (deepestSolid, deepestPart) = (tolerance, tolerance);
        var box = Boxes.Spanning(core.A, core.B, radius);
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(pieces))
        {
            if (!piece.Box.Touches(box) || piece.IsClearOf(core, radius - tolerance, default))
                continue;

            var gap = piece.GapTo(core);
            float depth = radius - gap.Distance;
            if (piece.Collider.Blocks && depth > deepestSolid)
                (deepestSolid, solid) = (depth, gap.Normal * depth);
            else if (!piece.Collider.Blocks && depth > deepestPart)
                (deepestPart, part) = (depth, gap.Normal * MathF.Min(depth, nudge));
        }

        return solid != Vector3.Zero ? (solid, true) : (part, false);
    }
}

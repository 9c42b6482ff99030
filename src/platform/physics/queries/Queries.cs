using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>Casts and overlaps. No game code runs inside one, so they can share their working lists.</summary>
internal sealed class Queries(ColliderIndex index)
{
    private const float Farthest = 100_000;

    // A sphere is swept in stretches, so that a long cast does not gather every triangle under its diagonal.
    private const float Stretch = 8;

    // Metres by which a sure judgement must clear the edge: far more than rounding, which grows with the distance from the
    // world's origin.
    private const float SureMargin = 0.01f;
    private const float SureMarginPerMetre = 1e-5f;
    private const float Tiny = 1e-10f;

    private readonly List<Collider> nearby = [];
    private readonly List<Piece> pieces = [];
    private readonly List<CastHit> sphereHits = [];

    public bool Raycast(Vector3 origin, Vector3 direction, float reach, in QueryFilter filter, out CastHit hit)
    {
        hit = Trace(origin, direction, reach, filter, all: null);
        return hit.Collider is not null;
    }

    /// <summary>
    /// Whether the nearest hit of <see cref="Raycast"/> would belong to the object. A line that meets one of the
    /// blockers before it can reach any of the object's colliders ends elsewhere, and is not searched for.
    /// </summary>
    public bool LineEndsOn(
        Vector3 origin,
        Vector3 direction,
        float reach,
        SceneObject target,
        in QueryFilter filter,
        LineBlockers blockers
    )
    {
        if (!Prepare(origin, ref direction, ref reach))
            return false;

        index.CatchUp();
        float least = LeastReachOf(target, origin, filter);
        if (float.IsPositiveInfinity(least))
            return false;
        if (IsSurelyBlocked(blockers, origin, direction, reach, least, filter))
            return false;

        float end = NearestHitOn(target, origin, direction, reach, filter);
        if (float.IsPositiveInfinity(end) || IsBlocked(blockers, origin, direction, reach, end, filter))
            return false;

        if (TracePrepared(origin, direction, reach, filter, all: null).Collider is not { } first)
            return false;
        if (first.Object == target)
            return true;

        blockers.Remember(first, RoundBlockerOf(first, filter, origin));
        return false;
    }

    public void RaycastAll(Vector3 origin, Vector3 direction, float reach, in QueryFilter filter, List<CastHit> hits)
    {
        hits.Clear();
        Trace(origin, direction, reach, filter, hits);
        SortByDistance(hits);
    }

    public bool CastSphere(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float reach,
        in QueryFilter filter,
        out CastHit hit
    )
    {
        CastSphereAll(origin, radius, direction, reach, filter, sphereHits);
        hit = sphereHits.Count > 0 ? sphereHits[0] : default;
        return sphereHits.Count > 0;
    }

    public void CastSphereAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float reach,
        in QueryFilter filter,
        List<CastHit> hits
    )
    {
        hits.Clear();
        if (!Prepare(origin, ref direction, ref reach))
            return;

        foreach (var collider in Near(Boxes.Spanning(origin, origin + direction * reach, radius), filter))
            if (filter.Admits(collider) && Sweep(collider, origin, radius, direction, reach) is { } hit)
                hits.Add(hit);
        SortByDistance(hits);
    }

    public void Overlap(in Segment core, float radius, in QueryFilter filter, List<Collider> found)
    {
        found.Clear();
        if (!(core.A + core.B).IsValid)
            return;

        var region = Boxes.Spanning(core.A, core.B, radius);
        foreach (var collider in Near(region, filter))
            if (filter.Admits(collider) && Touches(collider, core, radius, region))
                found.Add(collider);
    }

    private static bool Prepare(Vector3 origin, ref Vector3 direction, ref float reach)
    {
        direction /= direction.Length();
        reach = MathF.Min(reach, Farthest);
        return (origin + direction).IsValid && reach >= 0;
    }

    private static void SortByDistance(List<CastHit> hits) =>
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));

    private CastHit Trace(Vector3 origin, Vector3 direction, float reach, in QueryFilter filter, List<CastHit>? all) =>
        Prepare(origin, ref direction, ref reach) ? TracePrepared(origin, direction, reach, filter, all) : default;

    private CastHit TracePrepared(
        Vector3 origin,
        Vector3 direction,
        float reach,
        in QueryFilter filter,
        List<CastHit>? all
    )
    {
        index.CatchUp();
        var search = new RaySearch(origin, direction, filter, all);
        index.Solids.Trace(origin, direction, ref reach, ref search, filter.Mask);
        if (filter.HitTriggers)
            index.Triggers.Trace(origin, direction, ref reach, ref search, filter.Mask);
        return search.Nearest;
    }

    /// <summary>Where the ray first meets a collider of the object that a cast with the filter sees; infinite when it does not.</summary>
    private float NearestHitOn(
        SceneObject target,
        Vector3 origin,
        Vector3 direction,
        float reach,
        in QueryFilter filter
    )
    {
        float nearest = float.PositiveInfinity;
        foreach (var component in target.Components)
            if (
                component is Collider collider
                && IsTraced(collider, filter)
                && collider.Geometry.Raycast(origin, direction, reach, out float distance, out _)
            )
                nearest = MathF.Min(nearest, distance);
        return nearest;
    }

    /// <summary>
    /// Whether a blocker is hit nearer than <paramref name="end"/>. A cast visits every collider whose hit is no farther
    /// than the nearest hit so far, so its nearest hit would then be nearer than any on the object.
    /// </summary>
    private bool IsBlocked(
        LineBlockers blockers,
        Vector3 origin,
        Vector3 direction,
        float reach,
        float end,
        in QueryFilter filter
    )
    {
        for (int i = 0; i < blockers.Count; i++)
        {
            var blocker = blockers[i];
            (float from, float to) = (0, end);
            if (
                IsTraced(blocker, filter)
                && blocker.Geometry.Box.Clip(origin, direction, ref from, ref to)
                && blocker.Geometry.Raycast(origin, direction, reach, out float distance, out _)
                && distance < end
            )
            {
                blockers.Promote(i);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// How near the ray could come to meeting the object, at least, judged by the boxes of the colliders that a cast with
    /// the filter sees; infinite when it has none.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float LeastReachOf(SceneObject target, Vector3 origin, in QueryFilter filter)
    {
        float least = float.PositiveInfinity;
        foreach (var component in target.Components)
            if (component is Collider collider && IsTraced(collider, filter))
                least = MathF.Min(least, Vector3.Distance(collider.Filing.Middle, origin) - collider.Filing.Span);
        return least;
    }

    /// <summary>
    /// Whether the ray passes well inside a round blocker, and comes to the blocker's core well before
    /// <paramref name="least"/>. The blocker's own raycast would then report a hit nearer than any on the object: the
    /// margin is far wider than the rounding of either, so this spares both without changing the answer.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsSurelyBlocked(
        LineBlockers blockers,
        Vector3 origin,
        Vector3 direction,
        float reach,
        float least,
        in QueryFilter filter
    )
    {
        if (!blockers.AreRoundsFor(index.Version, filter, origin))
        {
            for (int i = 0; i < blockers.Count; i++)
                blockers.RoundAt(i) = RoundBlockerOf(blockers[i], filter, origin);
            blockers.SetRoundsFor(index.Version, filter, origin);
        }

        float margin = MarginAt(origin, reach);
        float until = MathF.Min(reach, least) - margin;
        for (int i = 0; i < blockers.Count; i++)
        {
            var (fromOrigin, axis, length, radius) = blockers.RoundAt(i);
            float inner = radius - margin;
            if (inner <= margin)
                continue;

            // The point of the core nearest to the ray's line; any point of the core has the radius all round it.
            float slant = Vector3.Dot(axis, direction);
            float square = length - slant * slant;
            float share =
                square > Tiny
                    ? Math.Clamp(
                        (slant * Vector3.Dot(direction, fromOrigin) - Vector3.Dot(axis, fromOrigin)) / square,
                        0,
                        1
                    )
                    : 0;
            var toCentre = fromOrigin + axis * share;
            float along = Vector3.Dot(toCentre, direction);
            if (
                along >= margin
                && along <= until
                && Vector3.Cross(toCentre, direction).LengthSquared() <= inner * inner
            )
            {
                blockers.Promote(i);
                return true;
            }
        }

        return false;
    }

    /// <summary>Metres by which a sure judgement must clear the edge on a line from the origin.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float MarginAt(Vector3 origin, float reach) =>
        SureMargin + SureMarginPerMetre * (MathF.Abs(origin.X) + MathF.Abs(origin.Y) + MathF.Abs(origin.Z) + reach);

    /// <summary>
    /// The blocker's round form as seen from the origin; none when it has no such form, when a cast with the filter does
    /// not see it, or when the origin is inside it, as a ray that starts inside meets nothing.
    /// </summary>
    private RoundBlocker RoundBlockerOf(Collider collider, in QueryFilter filter, Vector3 origin)
    {
        if (collider.Geometry is not RoundGeometry round || !IsTraced(collider, filter))
            return default;

        var (fromOrigin, axis) = (round.Core.A - origin, round.Core.B - round.Core.A);
        float length = axis.LengthSquared();
        float nearest = length > Tiny ? Math.Clamp(-Vector3.Dot(fromOrigin, axis) / length, 0, 1) : 0;
        float outside = round.Radius + MarginAt(origin, round.Radius);
        return (fromOrigin + axis * nearest).LengthSquared() < outside * outside
            ? default
            : new(fromOrigin, axis, length, round.Radius);
    }

    private static float Square(float value) => value * value;

    /// <summary>
    /// Whether a cast with the filter walks the tree that holds the collider, and offers the collider to its search. Once
    /// the trees have caught up, a collider is filed under the layer that its object has now.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsTraced(Collider collider, in QueryFilter filter) =>
        collider.Filing is { IsEnabled: true, Tree: { } tree }
        && (tree == index.Solids || filter.HitTriggers)
        && filter.Admits(collider);

    private List<Collider> Near(in JBoundingBox region, in QueryFilter filter)
    {
        index.CatchUp();
        nearby.Clear();
        index.Solids.Find(region, nearby, filter.Mask);
        if (filter.HitTriggers)
            index.Triggers.Find(region, nearby, filter.Mask);
        return nearby;
    }

    private bool Touches(Collider collider, in Segment core, float radius, in JBoundingBox region)
    {
        pieces.Clear();
        collider.Geometry.CollectPieces(collider, region, pieces);
        foreach (var piece in pieces)
            if (piece.GapTo(core).Distance <= radius)
                return true;
        return false;
    }

    private CastHit? Sweep(Collider collider, Vector3 origin, float radius, Vector3 direction, float reach)
    {
        (float from, float to) = (0, reach);
        if (!collider.Geometry.Box.Grown(radius).Clip(origin, direction, ref from, ref to))
            return null;

        var core = new Segment(origin, origin);
        for (; from <= to; from += Stretch)
        {
            float until = MathF.Min(to, from + Stretch);
            pieces.Clear();
            collider.Geometry.CollectPieces(
                collider,
                Boxes.Spanning(origin + direction * from, origin + direction * until, radius),
                pieces
            );

            CastHit? nearest = null;
            foreach (var piece in pieces)
            {
                bool hits = piece.Sweep(
                    core,
                    radius,
                    direction,
                    nearest?.Distance ?? until,
                    out float distance,
                    out var contact
                );
                if (
                    hits
                    && contact.Distance >= radius - Piece.ContactGap
                    && !piece.TurnsItsBackOn(origin + direction * distance)
                )
                    nearest = new CastHit(collider, contact.Point, contact.Normal, distance);
            }

            if (nearest is not null)
                return nearest;
        }

        return null;
    }

    private struct RaySearch(Vector3 origin, Vector3 direction, QueryFilter filter, List<CastHit>? all)
        : IRayVisitor<Collider>
    {
        public CastHit Nearest;

        public void Visit(Collider item, ref float reach)
        {
            if (
                !filter.Admits(item)
                || !item.Geometry.Raycast(origin, direction, reach, out float distance, out var normal)
            )
                return;

            var hit = new CastHit(item, origin + direction * distance, normal, distance);
            if (all is null)
                (Nearest, reach) = (hit, distance);
            else
                all.Add(hit);
        }
    }
}

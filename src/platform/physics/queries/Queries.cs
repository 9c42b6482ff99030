using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>Casts and overlaps. No game code runs inside one, so they can share their working lists.</summary>
internal sealed class Queries(ColliderIndex index)
{
    private const float Farthest = 100_000;

    // A sphere is swept in stretches, so that a long cast does not gather every triangle under its diagonal.
    private const float Stretch = 8;

    private readonly List<Collider> nearby = [];
    private readonly List<Piece> pieces = [];
    private readonly List<CastHit> sphereHits = [];

    public bool Raycast(Vector3 origin, Vector3 direction, float reach, in QueryFilter filter, out CastHit hit)
    {
        hit = Trace(origin, direction, reach, filter, all: null);
        return hit.Collider is not null;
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

    private void CastSphereAll(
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

    private CastHit Trace(Vector3 origin, Vector3 direction, float reach, in QueryFilter filter, List<CastHit>? all)
    {
        if (!Prepare(origin, ref direction, ref reach))
            return default;

        index.CatchUp();
        var search = new RaySearch(origin, direction, filter, all);
        index.Solids.Trace(origin, direction, ref reach, ref search, filter.Mask);
        if (filter.HitTriggers)
            index.Triggers.Trace(origin, direction, ref reach, ref search, filter.Mask);
        return search.Nearest;
    }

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

using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>A collider's form where it stands in the world.</summary>
internal abstract class Geometry
{
    public JBoundingBox Box { get; protected set; }

    /// <summary>Where a ray of unit direction enters. A ray that starts inside hits nothing.</summary>
    public abstract bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float reach,
        out float distance,
        out Vector3 normal
    );

    /// <summary>Adds the pieces that may reach into a region.</summary>
    public abstract void CollectPieces(Collider owner, in JBoundingBox region, List<Piece> pieces);

    /// <summary>Adds the whole surface as triangles; round forms are approximated.</summary>
    public abstract void CollectFacets(List<Facet> facets);

    public abstract bool Overlaps(ConvexGeometry other);
}

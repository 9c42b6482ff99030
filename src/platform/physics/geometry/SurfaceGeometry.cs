using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>A surface of numbered triangles that is one entry in the world's tree, however many they are.</summary>
internal abstract class SurfaceGeometry : Geometry
{
    private readonly List<int> found = [];

    public abstract int FacetCount { get; }

    public abstract Facet FacetAt(int index);

    /// <summary>A triangle for the solver, in world space, that knows its neighbours so that bodies do not catch on its edges.</summary>
    public abstract TriangleShape? CreateSolverShape(int index);

    /// <summary>The triangles that may reach into a region, in a list that the next call reuses.</summary>
    public List<int> FacetsIn(in JBoundingBox region)
    {
        found.Clear();
        Find(region, found);
        return found;
    }

    public override void CollectPieces(Collider owner, in JBoundingBox region, List<Piece> pieces)
    {
        foreach (int index in FacetsIn(region))
        {
            var facet = FacetAt(index);
            if (facet.Box.Touches(region) && !facet.IsDegenerate)
                pieces.Add(new Piece(owner, facet));
        }
    }

    public override void CollectFacets(List<Facet> facets)
    {
        facets.EnsureCapacity(facets.Count + FacetCount);
        for (int index = 0; index < FacetCount; index++)
            facets.Add(FacetAt(index));
    }

    public override bool Overlaps(ConvexGeometry other)
    {
        foreach (int index in FacetsIn(other.Box))
        {
            var facet = FacetAt(index);
            if (facet.Box.Touches(other.Box) && other.Overlaps(facet))
                return true;
        }

        return false;
    }

    protected abstract void Find(in JBoundingBox region, List<int> indices);
}

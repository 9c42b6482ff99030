using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>Some triangles of a surface, welded into a mesh of the solver's, from which shapes are made one at a time.</summary>
internal sealed class SolverPatch
{
    private readonly Dictionary<int, int> places;
    private readonly TriangleMesh mesh;

    public SolverPatch(SurfaceGeometry surface, IEnumerable<int> indices)
    {
        int[] all = [.. indices];
        places = new(all.Length);
        var triangles = new List<JTriangle>(all.Length);
        foreach (int index in all)
        {
            var facet = surface.FacetAt(index);
            if (facet.IsDegenerate)
                continue;

            places[index] = triangles.Count;
            triangles.Add(new JTriangle(facet.A, facet.B, facet.C));
        }

        mesh = new TriangleMesh(triangles, ignoreDegenerated: false);
    }

    /// <summary>None for a triangle that has no area.</summary>
    public TriangleShape? CreateShape(int index) =>
        places.TryGetValue(index, out int place) ? new TriangleShape(mesh, place) : null;
}

/*
 * Turns a mesh into a list of usable triangles, with a box, a search tree and a corner set derived
 * from it. The geometries of several colliders can read one instance, so placement and scale stay
 * with them.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrun.Platform;

/// <summary>A mesh prepared for collision and shared by its colliders. Each search structure is built when first needed.</summary>
internal sealed class CollisionMesh
{
    private VertexSupportMap? corners;

    public CollisionMesh(Mesh mesh)
    {
        var points = mesh.Positions;
        // Leftover indices and triangles without area are dropped, so an index here need not match
        // the mesh's own triangle number.
        Facets =
        [
            .. mesh
                .Submeshes.SelectMany(indices => indices.Chunk(3))
                .Where(corner => corner.Length == 3)
                .Select(corner => new Facet(points[corner[0]], points[corner[1]], points[corner[2]]))
                .Where(facet => !facet.IsDegenerate),
        ];
        // Aggregate throws on an empty sequence, hence the separate case.
        Box =
            Facets.Length == 0
                ? default
                : Facets.Select(facet => facet.Box).Aggregate((a, b) => JBoundingBox.CreateMerged(a, b));
    }

    public Facet[] Facets { get; }

    public JBoundingBox Box { get; }

    public SearchTree<int> Tree => field ??= BuildTree();

    public VertexSupportMap Corners =>
        corners ??= new VertexSupportMap(
            Facets.SelectMany(facet => new JVector[] { facet.A, facet.B, facet.C }).Distinct()
        );

    private SearchTree<int> BuildTree()
    {
        var tree = new SearchTree<int>();
        // Leaves hold positions in Facets, so its order must not change afterwards.
        for (int index = 0; index < Facets.Length; index++)
            tree.Add(new TreeLeaf<int>(index) { WorldBoundingBox = Facets[index].Box });
        return tree;
    }
}

/*
 * Places a shared collision mesh in the world as separate triangles. Set stores the matrix and its
 * inverse; searches and rays go into the mesh's frame, where the tree is, while facets are handed
 * out in world space. This lets the mesh move without rebuilding its tree.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrun.Platform;

internal sealed class MeshGeometry(CollisionMesh mesh) : SurfaceGeometry
{
    private Matrix4x4 toWorld;
    private Matrix4x4 toLocal;
    private bool mirrored;
    private SolverPatch? patch;

    public override int FacetCount => mesh.Facets.Length;

    public void Set(in Matrix4x4 matrix)
    {
        toWorld = matrix;
        // A matrix flattened by a zero scale has no inverse. The zero matrix makes each ray
        // direction zero, which no facet accepts as a hit.
        if (!Matrix4x4.Invert(matrix, out toLocal))
            toLocal = default;
        mirrored = matrix.GetDeterminant() < 0;
        Box = mesh.Box.Transformed(matrix);
        // The solver shapes are made again on the next request after a move.
        patch = null;
    }

    public override Facet FacetAt(int index)
    {
        var (a, b, c) = mesh.Facets[index];
        // Mirroring reverses the winding, so two corners swap to keep the front outside.
        return new Facet(
            Vector3.Transform(a, toWorld),
            Vector3.Transform(mirrored ? c : b, toWorld),
            Vector3.Transform(mirrored ? b : c, toWorld)
        );
    }

    public override bool Raycast(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        // The direction keeps its scaled length, so distances stay those of the world.
        var search = new NearestFacet(
            mesh.Facets,
            Vector3.Transform(origin, toLocal),
            Vector3.TransformNormal(direction, toLocal)
        );
        distance = reach;
        // The distance starts at the reach and shrinks with each hit. The visitor is a struct and
        // goes by reference, or its Index would be lost.
        mesh.Tree.Trace(search.Origin, search.Direction, ref distance, ref search);
        // The normal comes from the world's corners, because uneven scale would tilt a transformed
        // one.
        normal = search.Index < 0 ? default : FacetAt(search.Index).Normal;
        return search.Index >= 0;
    }

    public override TriangleShape? CreateSolverShape(int index) =>
        (patch ??= new SolverPatch(this, Enumerable.Range(0, FacetCount))).CreateShape(index);

    protected override void Find(in JBoundingBox region, List<int> indices) =>
        mesh.Tree.Find(region.Transformed(toLocal), indices);

    private struct NearestFacet(Facet[] facets, Vector3 origin, Vector3 direction) : IRayVisitor<int>
    {
        public readonly Vector3 Origin = origin;
        public readonly Vector3 Direction = direction;
        /// <summary>
        /// Stays -1 until something is hit.
        /// </summary>
        public int Index = -1;

        public void Visit(int item, ref float reach)
        {
            if (facets[item].Raycast(Origin, Direction, out float distance) && distance <= reach)
                (Index, reach) = (item, distance);
        }
    }
}

/*
 * Joins the primitives of a glTF mesh into one vertex list in our axes, with one index list per
 * primitive. Gather builds each attribute over all primitives in the same order, so index i means
 * the same vertex in every array that is not empty. ReadTriangles then shifts each primitive's
 * indices to its place in that list, and ReadSkin adds joints, weights and inverse bind poses when
 * there is a skin. Positions come first, because the triangles are measured on them.
 */
using Gltf = SharpGLTF.Schema2;

namespace Kestrun.Platform;

/// <summary>Turns a glTF mesh into ours: one list of vertices, with a submesh for each primitive.</summary>
internal static class GltfMeshes
{
    /// <summary>The squared length of the cross product of two edges, below which a triangle has no area.</summary>
    private const float Degenerate = 1e-20f;

    public static Mesh Read(Gltf.Mesh source, Gltf.Skin? skin, string name)
    {
        var mesh = new Mesh
        {
            Name = name,
            Positions = Gather(source, "POSITION", values => values.AsVector3Array().Select(GltfAxes.Convert), default),
            Normals = Gather(
                source,
                "NORMAL",
                values => values.AsVector3Array().Select(GltfAxes.Convert),
                Vector3.UnitY
            ),
            Uvs = Gather(source, "TEXCOORD_0", values => values.AsVector2Array().Select(GltfAxes.ConvertUv), default),
            Colors = Gather(
                source,
                "COLOR_0",
                values => values.AsColorArray().Select(c => new Color(c.X, c.Y, c.Z, c.W)),
                Color.White
            ),
        };
        // The squared length is infinite or NaN as soon as one coordinate is. This must precede
        // ReadTriangles, where a NaN area would fail the comparison and the triangle would vanish
        // without an error.
        if (!mesh.Positions.All(position => float.IsFinite(position.LengthSquared())))
            throw new InvalidDataException($"the mesh '{name}' has a vertex that is not a number");

        mesh.Submeshes = ReadTriangles(source, mesh.Positions);
        if (skin is not null)
            ReadSkin(source, skin, mesh);
        return mesh.Rebuild();
    }

    private static void ReadSkin(Gltf.Mesh source, Gltf.Skin skin, Mesh mesh)
    {
        mesh.Joints = Gather(source, "JOINTS_0", values => values.AsVector4Array(), default);
        // With joints filled by zeros and weights by (1, 0, 0, 0), a primitive without skin data
        // follows the skin's joint 0 entirely.
        mesh.Weights = Gather(source, "WEIGHTS_0", values => values.AsVector4Array(), Vector4.UnitX);
        // Kept in the skin's joint order, the order in which ReadNode lists the bones, since a
        // vertex's joint number indexes both.
        mesh.InverseBindPoses =
        [
            .. Enumerable
                .Range(0, skin.JointsCount)
                .Select(joint => GltfAxes.Convert(skin.GetJoint(joint).InverseBindMatrix)),
        ];
        // All four joint numbers count, even those of zero weight. A skin of 20 joints accepts 0
        // to 19.
        if (mesh.Joints.Any(joints => Vector4.GreaterThanOrEqualAny(joints, new Vector4(skin.JointsCount))))
            throw new InvalidDataException($"the mesh '{mesh.Name}' is bound to a bone that its skin lacks");
    }

    /// <summary>One attribute of all primitives: empty when none has it, and filled in for those that lack it.</summary>
    private static T[] Gather<T>(Gltf.Mesh source, string attribute, Func<Gltf.Accessor, IEnumerable<T>> read, T filler)
    {
        // An attribute that no primitive has stays an empty array instead of a full one of
        // fillers.
        if (source.Primitives.All(primitive => primitive.GetVertexAccessor(attribute) is null))
            return [];

        var all = new List<T>();
        foreach (var primitive in source.Primitives)
        {
            var count = VertexCount(primitive);
            var accessor = primitive.GetVertexAccessor(attribute);
            // A wrong count would shift the values of all later primitives against their
            // positions.
            if (accessor is not null && accessor.Count != count)
                throw new InvalidDataException(
                    $"{attribute} of '{source.Name}' does not have one value for each vertex"
                );
            all.AddRange(accessor is null ? Enumerable.Repeat(filler, count) : read(accessor));
        }
        return [.. all];
    }

    private static int[][] ReadTriangles(Gltf.Mesh source, Vector3[] positions)
    {
        var submeshes = new List<int[]>();
        // Indices in a primitive count from its own first vertex. After a primitive of 4 vertices,
        // triangle (0, 1, 2) of the next is stored as (4, 6, 5).
        var firstVertex = 0;
        foreach (var primitive in source.Primitives)
        {
            var vertices = positions.AsSpan(firstVertex, VertexCount(primitive));
            var indices = new List<int>();
            foreach (var (a, b, c) in primitive.GetTriangleIndices())
            {
                // The mirror turns a triangle inside out; swapping two corners turns it back.
                if (Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]).LengthSquared() > Degenerate)
                    indices.AddRange(firstVertex + a, firstVertex + c, firstVertex + b);
            }
            // Added even when every triangle was dropped, so that submesh numbers stay in step
            // with the materials that ReadNode lists per primitive.
            submeshes.Add([.. indices]);
            firstVertex += vertices.Length;
        }
        return [.. submeshes];
    }

    private static int VertexCount(Gltf.MeshPrimitive primitive) => primitive.GetVertexAccessor("POSITION")?.Count ?? 0;
}

/*
 * Builds a glTF model from a tree of parts. The constructor walks the parts depth first, gives
 * each a node, and writes its faces as one mesh with a primitive for each material name.
 * Positions, normals and rotations are mirrored in x on the way, and the corners' winding is
 * reversed to match. Root and Nodes stay open after construction, so a caller can add to the model
 * before ToBytes serialises it.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using Gltf = SharpGLTF.Schema2;

namespace Kestrun.Art;

/// <summary>Turns parts into a binary glTF file. Skins and clips are added through <see cref="Root"/> and <see cref="Nodes"/>.</summary>
public sealed class GltfWriter
{
    private readonly Dictionary<string, Gltf.Material> materials = [];

    public GltfWriter(params Part[] parts)
    {
        var scene = Root.UseScene(0);
        foreach (var part in parts)
            Fill(scene.CreateNode(part.Name), part);
    }

    public ModelRoot Root { get; } = ModelRoot.CreateModel();

    /// <summary>The nodes by their parts' names.</summary>
    public Dictionary<string, Node> Nodes { get; } = [];

    /// <summary>glTF is right-handed: its x is the game's mirrored.</summary>
    public static Vector3 ToGltf(Vector3 point) => point with { X = -point.X };

    /// <summary>
    /// A mirror across x keeps the turn about x and reverses those about y and z: a yaw of 90
    /// degrees, (0, 0.71, 0, 0.71), becomes (0, -0.71, 0, 0.71).
    /// </summary>
    public static Quaternion ToGltf(Quaternion turn) => new(turn.X, -turn.Y, -turn.Z, turn.W);

    public byte[] ToBytes() => [.. Root.WriteGLB()];

    private void Fill(Node node, Part part)
    {
        // A later part of the same name replaces the earlier entry, so parts that are looked up
        // here need names of their own.
        Nodes[part.Name] = node;
        node.LocalTransform = new(Vector3.One, ToGltf(part.Rotation), ToGltf(part.Position));
        if (part.Shape is { Faces.Count: > 0 } shape)
        {
            node.Mesh = Root.CreateMesh(part.Name);
            foreach (var faces in shape.Faces.GroupBy(face => face.Material))
                Fill(node.Mesh.CreatePrimitive(), faces);
        }

        foreach (var child in part.Children)
            Fill(node.CreateNode(child.Name), child);
    }

    private void Fill(MeshPrimitive primitive, IGrouping<string, Face> faces)
    {
        // Keys keep the order in which they were added, so a vertex's number is also its place in
        // each attribute's data. Sorting or removing keys would break the indices.
        var known = new OrderedDictionary<Vertex, int>();
        var indices = new List<int>();
        foreach (var corner in faces.SelectMany(face => face.Rewound().Corners))
        {
            // Rounding lets the two triangles of a flat side share their corners.
            var vertex = corner with { Normal = Vector3.Normalize(Vector3.Round(corner.Normal * 512)) };
            known.TryAdd(vertex, known.Count);
            indices.Add(known[vertex]);
        }

        void Attribute<T>(
            string name,
            DimensionType size,
            Func<Vertex, T> read,
            EncodingType encoding = EncodingType.FLOAT
        )
            where T : struct
        {
            var accessor = Root.CreateAccessor();
            var view = View([.. known.Keys.Select(read)], BufferMode.ARRAY_BUFFER);
            accessor.SetVertexData(view, 0, known.Count, new AttributeFormat(size, encoding, false));
            primitive.SetVertexAccessor(name, accessor);
        }

        Attribute("POSITION", DimensionType.VEC3, vertex => ToGltf(vertex.Position));
        Attribute("NORMAL", DimensionType.VEC3, vertex => ToGltf(vertex.Normal));
        Attribute("COLOR_0", DimensionType.VEC4, vertex => vertex.Paint.ToLinear());
        // Optional attributes are left out when no vertex uses them; if one does, all the
        // primitive's vertices get a value, as the accessors' counts must agree.
        if (known.Keys.Any(vertex => vertex.Uv != default))
            Attribute("TEXCOORD_0", DimensionType.VEC2, vertex => vertex.Uv);
        if (known.Keys.Any(vertex => vertex.Weights != default))
        {
            Attribute("JOINTS_0", DimensionType.VEC4, vertex => PackBytes(vertex.Joints), EncodingType.UNSIGNED_BYTE);
            Attribute("WEIGHTS_0", DimensionType.VEC4, vertex => vertex.Weights);
        }

        var order = Root.CreateAccessor();
        order.SetIndexData(
            View([.. indices], BufferMode.ELEMENT_ARRAY_BUFFER),
            0,
            indices.Count,
            IndexEncodingType.UNSIGNED_INT
        );
        primitive.SetIndexAccessor(order);
        primitive.Material = MaterialNamed(faces.Key);
    }

    /// <summary>
    /// X goes into the lowest byte, which comes first in little-endian memory: (1, 2, 0, 0) packs
    /// to 1 + 2 * 256 = 513. Each component must lie between 0 and 255, or it spills into the next.
    /// </summary>
    private static uint PackBytes(Vector4 four) =>
        (uint)four.X | (uint)four.Y << 8 | (uint)four.Z << 16 | (uint)four.W << 24;

    private BufferView View<T>(T[] values, BufferMode mode)
        where T : struct => Root.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);

    private Gltf.Material MaterialNamed(string name)
    {
        // One material for each name is shared by all the parts, however many primitives ask for
        // it.
        if (!materials.TryGetValue(name, out var material))
            materials[name] = material = Root.CreateMaterial(name);
        return material;
    }
}

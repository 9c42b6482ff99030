/*
 * Packs one vertex of a mesh into the 56 bytes that are sent to the graphics card, and tells
 * OpenGL where each field lies. The constructor gathers the values from the mesh's separate lists,
 * with a default where a list is too short. Describe must agree with the fields in type and number
 * of components, while the offsets follow the fields by name.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrun.Desktop;

/// <summary>A mesh's vertex as vertex.glsl reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct MeshVertex(Mesh mesh, int index)
{
    private const float Gamma = 2.2f;

    private readonly Vector3 position = mesh.Positions[index];
    private readonly Vector3 normal = At(mesh.Normals, index, Vector3.UnitY);
    private readonly Vector2 uv = At(mesh.Uvs, index, Vector2.Zero);
    /// <summary>
    /// Four bytes in place of four floats. The power curve spends more of the 256 steps on dark
    /// shades: linear 0.5 becomes about 0.73 and is stored as 186.
    /// </summary>
    private readonly uint paint = Bytes(Shown(At(mesh.Colors, index, Color.White)) * byte.MaxValue);
    private readonly uint joints = Bytes(At(mesh.Joints, index, Vector4.Zero));
    /// <summary>
    /// By default the first joint has the whole weight.
    /// </summary>
    private readonly Vector4 weights = At(mesh.Weights, index, Vector4.UnitX);

    /// <summary>Points the bound vertex array at the bound buffer of these.</summary>
    public static unsafe void Describe(GL gl)
    {
        uint stride = (uint)sizeof(MeshVertex);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, Offset(nameof(position)));
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, stride, Offset(nameof(normal)));
        gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, stride, Offset(nameof(uv)));
        // Normalized, so the shader sees 0 to 1; the joints below stay whole numbers, as they are
        // indices.
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, stride, Offset(nameof(paint)));
        gl.VertexAttribIPointer(4, 4, VertexAttribIType.UnsignedByte, stride, Offset(nameof(joints)));
        gl.VertexAttribPointer(5, 4, VertexAttribPointerType.Float, false, stride, Offset(nameof(weights)));
        for (uint attribute = 0; attribute < GpuMesh.PoseAttribute; attribute++)
            gl.EnableVertexAttribArray(attribute);

        static void* Offset(string field) => (void*)Marshal.OffsetOf<MeshVertex>(field);
    }

    /// <summary>
    /// Covers an empty list as well as a short one.
    /// </summary>
    private static T At<T>(T[] list, int index, T absent) => index < list.Length ? list[index] : absent;

    private static Vector4 Shown(Color linear) =>
        new(MathF.Pow(linear.R, 1 / Gamma), MathF.Pow(linear.G, 1 / Gamma), MathF.Pow(linear.B, 1 / Gamma), linear.A);

    private static uint Bytes(Vector4 values)
    {
        // Clamping keeps a value from spilling into its neighbour's byte; colours above 1 end at
        // 255 and so do joint numbers beyond it.
        values = Vector4.Round(Vector4.Clamp(values, Vector4.Zero, new(byte.MaxValue)));
        // X takes the lowest byte, which comes first in little-endian memory, so the attribute
        // reads X, Y, Z, W.
        return (uint)values.X | (uint)values.Y << 8 | (uint)values.Z << 16 | (uint)values.W << 24;
    }
}

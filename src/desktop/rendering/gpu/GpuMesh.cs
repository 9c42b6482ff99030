/*
 * Keeps a mesh's vertices and indices in buffers of its own and draws one part of it many times in
 * a single call. The constructor records the vertex layout once in a vertex array: attributes 0 to
 * 5 come from the mesh, 6 to 9 from the poses buffer, which belongs to the caller and must hold
 * the poses before a draw. Draw compares versions and calls Upload when they differ, which the
 * first draw does too, as no version is held yet.
 */
using System.Buffers;
using Silk.NET.OpenGL;

namespace Kestrun.Desktop;

/// <summary>The graphics card's copy of a mesh, brought up to date when it is drawn.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>The first of the four attributes that hold a copy's pose.</summary>
    public const uint PoseAttribute = 6;

    private readonly GL gl;
    private readonly Mesh mesh;
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint indices;
    private readonly List<(int First, int Count)> parts = [];
    private int? version;

    /// <param name="poses">The buffer that holds the poses of the copies at each draw.</param>
    public GpuMesh(GL gl, Mesh mesh, uint poses)
    {
        (this.gl, this.mesh) = (gl, mesh);
        gl.BindVertexArray(layout = gl.GenVertexArray());
        // The vertex array stores the element buffer binding, so it has to be bound before this.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices = gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices = gl.GenBuffer());
        MeshVertex.Describe(gl);

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, poses);
        // A matrix is too wide for one attribute, so each of its rows takes one: attributes 6, 7,
        // 8 and 9 at bytes 0, 16, 32 and 48.
        for (uint row = 0; row < 4; row++)
        {
            gl.EnableVertexAttribArray(PoseAttribute + row);
            gl.VertexAttribPointer(
                PoseAttribute + row,
                4,
                VertexAttribPointerType.Float,
                false,
                (uint)sizeof(Matrix4x4),
                (void*)(row * sizeof(Vector4))
            );
            // Steps to the next pose once per copy instead of once per vertex.
            gl.VertexAttribDivisor(PoseAttribute + row, 1);
        }
    }

    public void Draw(int part, int copies)
    {
        // Must precede Upload, which writes indices to the element buffer of the bound vertex
        // array.
        gl.BindVertexArray(layout);
        if (version != mesh.Version)
            Upload();
        // A part that the mesh does not have draws nothing.
        if (part < parts.Count)
            gl.DrawElementsInstanced(
                PrimitiveType.Triangles,
                (uint)parts[part].Count,
                DrawElementsType.UnsignedInt,
                (void*)(parts[part].First * sizeof(int)),
                (uint)copies
            );
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }

    private void Upload()
    {
        // A mesh that is uploaded a second time is likely to change again, so the driver is told
        // to expect that.
        BufferUsageARB usage = version is null ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
        version = mesh.Version;

        // The rented array may be longer than asked for and hold old data, so only its first
        // Positions.Length entries are sent.
        MeshVertex[] packed = ArrayPool<MeshVertex>.Shared.Rent(mesh.Positions.Length);
        for (int i = 0; i < mesh.Positions.Length; i++)
            packed[i] = new(mesh, i);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData<MeshVertex>(BufferTargetARB.ArrayBuffer, packed.AsSpan(0, mesh.Positions.Length), usage);
        ArrayPool<MeshVertex>.Shared.Return(packed);

        parts.Clear();
        // Reserves room for all indices without filling it; the submeshes together must not exceed
        // TriangleCount * 3.
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(mesh.TriangleCount * 3 * sizeof(int)), null, usage);
        int first = 0;
        foreach (int[] part in mesh.Submeshes)
        {
            // Submeshes lie end to end: with 6 and 9 indices the parts are (0, 6) and (6, 9), and
            // the second starts at byte 24.
            gl.BufferSubData<int>(BufferTargetARB.ElementArrayBuffer, first * sizeof(int), part);
            parts.Add((first, part.Length));
            first += part.Length;
        }
    }
}

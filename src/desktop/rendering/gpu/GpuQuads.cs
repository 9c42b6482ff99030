/*
 * Draws runs of quads whose corners are replaced by each Upload. Four corners in a row make a
 * quad, and a shared index buffer turns them into two triangles, so callers supply no indices.
 * Upload must come before Draw, whose first and count are in quads, not corners. The index buffer
 * depends only on the number of quads, so it is rebuilt only when more are asked for than it
 * covers.
 */
using Silk.NET.OpenGL;

namespace Kestrun.Desktop;

/// <summary>The particles and lines of the view being drawn.</summary>
internal sealed unsafe class GpuQuads : IDisposable
{
    /// <summary>
    /// Corners must go round the quad's edge, since both triangles share the diagonal from 0 to 2.
    /// </summary>
    private static readonly int[] Triangles = [0, 1, 2, 0, 2, 3];

    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint indices;
    private int capacity;

    public GpuQuads(GL gl)
    {
        this.gl = gl;
        gl.BindVertexArray(layout = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices = gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices = gl.GenBuffer());
        // The attribute numbers agree with those of MeshVertex for position, uv and paint; the
        // offsets are 0, 12 and 20 bytes.
        Attribute(0, 3, 0);
        Attribute(2, 2, sizeof(Vector3));
        Attribute(3, 4, sizeof(Vector3) + sizeof(Vector2));

        void Attribute(uint index, int floats, int offset)
        {
            gl.EnableVertexAttribArray(index);
            gl.VertexAttribPointer(
                index,
                floats,
                VertexAttribPointerType.Float,
                false,
                (uint)sizeof(QuadVertex),
                (void*)offset
            );
        }
    }

    public void Upload(ReadOnlySpan<QuadVertex> corners)
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StreamDraw);
        // Makes room for twice the quads needed, so that slow growth does not rebuild each time:
        // 40 corners are 10 quads, and 40 / 2 gives room for 20.
        if (corners.Length / 4 > capacity)
            MakeRoom(corners.Length / 2);
    }

    public void Draw(int first, int count)
    {
        // The corners are in world space already, so their pose is the identity.
        gl.BindVertexArray(layout);
        // The pose attributes have no array enabled here, so these constants apply to every
        // vertex. They belong to the context and not to the vertex array, hence they are set at
        // each draw.
        for (int row = 0; row < 4; row++)
            gl.VertexAttrib4(
                GpuMesh.PoseAttribute + (uint)row,
                row == 0 ? 1f : 0f,
                row == 1 ? 1f : 0f,
                row == 2 ? 1f : 0f,
                row == 3 ? 1f : 0f
            );
        gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)(count * Triangles.Length),
            DrawElementsType.UnsignedInt,
            (void*)(first * Triangles.Length * sizeof(int))
        );
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }

    private void MakeRoom(int quads)
    {
        capacity = quads;
        // Quad 2 yields 8, 9, 10, 8, 10, 11. The buffer written to is that of the bound vertex
        // array, which Upload has bound.
        int[] all = [.. Enumerable.Range(0, quads).SelectMany(quad => Triangles.Select(corner => quad * 4 + corner))];
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, all, BufferUsageARB.StaticDraw);
    }
}

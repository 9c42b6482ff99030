/*
 * Expands each OverlayQuad into two triangles in a single vertex buffer, whose format the
 * constructor records in a vertex array. Upload replaces the contents and leaves that array bound;
 * Draw then draws any run of the uploaded quads. Draw binds nothing itself, so it must follow an
 * Upload with no other vertex array bound in between.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kestrun.Desktop;

/// <summary>The overlay's quads as triangles on the graphics card, written anew each frame.</summary>
internal sealed class OverlayMesh : IDisposable
{
    /// <summary>
    /// Both triangles share the diagonal from (0, 0) to (1, 1). Draw counts on every quad having
    /// exactly this many vertices.
    /// </summary>
    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)];

    private readonly GL gl;
    private readonly uint layout;
    private readonly uint buffer;
    private readonly List<Vertex> vertices = [];

    public unsafe OverlayMesh(GL gl)
    {
        this.gl = gl;
        gl.BindVertexArray(layout = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer = gl.GenBuffer());
        // A Vertex is 32 bytes and a Vector4 is 16, so there are two attributes: 0 packs Position
        // and Source together, and 1 is Color. A change to Vertex must keep to whole groups of
        // four floats and match the shader's inputs.
        for (uint i = 0; i < sizeof(Vertex) / sizeof(Vector4); i++)
        {
            gl.EnableVertexAttribArray(i);
            gl.VertexAttribPointer(
                i,
                4,
                VertexAttribPointerType.Float,
                false,
                (uint)sizeof(Vertex),
                (void*)(i * sizeof(Vector4))
            );
        }
        gl.BindVertexArray(0);
    }

    public void Upload(ReadOnlySpan<OverlayQuad> quads)
    {
        vertices.Clear();
        foreach (ref readonly var quad in quads)
        {
            var color = Vector4.Clamp(quad.Color.ToVector(), Vector4.Zero, Vector4.One);
            foreach (var corner in Corners)
            {
                // Across and Down are edge vectors, so a quad may be turned or slanted: corner (1,
                // 1) lands on Corner + Across + Down.
                var position = quad.Corner + corner.X * quad.Across + corner.Y * quad.Down;
                vertices.Add(new Vertex(position, quad.Source.Position + corner * quad.Source.Size, color));
            }
        }

        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<Vertex>(
            BufferTargetARB.ArrayBuffer,
            CollectionsMarshal.AsSpan(vertices),
            BufferUsageARB.StreamDraw
        );
    }

    /// <summary>
    /// Quads become vertices by six: firstQuad 3 and count 2 draw 12 vertices from vertex 18.
    /// </summary>
    public void Draw(int firstQuad, int count) =>
        gl.DrawArrays(PrimitiveType.Triangles, firstQuad * Corners.Length, (uint)(count * Corners.Length));

    public void Dispose()
    {
        gl.DeleteBuffer(buffer);
        gl.DeleteVertexArray(layout);
    }

    private readonly record struct Vertex(Vector2 Position, Vector2 Source, Vector4 Color);
}

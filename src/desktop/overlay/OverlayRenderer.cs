using Silk.NET.OpenGL;
using Texture = Kestrun.Platform.Texture;

namespace Kestrun.Desktop;

/// <summary>Draws the HUD and the GUI over whatever the bound framebuffer holds.</summary>
public sealed class OverlayRenderer : IDisposable
{
    private const int PictureUnit = 0;
    private const int ShapeUnit = 1;

    private readonly GL gl;
    private readonly TextureCache textures;
    private readonly Overlay overlay = new();
    private readonly Texture white = Texture.Solid(Color.White);
    private readonly ShaderProgram program;
    private readonly OverlayMesh mesh;
    private readonly GpuGlyphs glyphs;

    // A driver may build code for each kind of picture that it first samples: with mipmaps or without, of a size in
    // powers of two or not.
    private readonly Texture[] rehearsed =
    [
        new(4, 4) { Mipmaps = true },
        new(3, 3) { Mipmaps = true },
        new(4, 4),
        new(3, 3),
    ];
    private bool rehearsalDue = true;

    public OverlayRenderer(GL gl, TextureCache textures)
    {
        (this.gl, this.textures) = (gl, textures);
        mesh = new OverlayMesh(gl);
        glyphs = new GpuGlyphs(gl, overlay.Atlas);
        program = ShaderFiles.Compile(gl, "overlay.vert", "overlay.frag");
        program.Set("picture", PictureUnit);
        program.Set("shape", ShapeUnit);
    }

    /// <summary>Spends a moment, in the first frame that a fade hides, so that the first picture of a kind does not hitch.</summary>
    public bool Rehearses { get; init; }

    /// <summary>Draws the current world's overlay, stretched over a framebuffer of the given size.</summary>
    public void Draw(int width, int height)
    {
        var quads = overlay.Build();
        if (quads.IsEmpty || width <= 0 || height <= 0)
            return;

        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.Enable(EnableCap.ScissorTest);
        gl.BlendFuncSeparate(
            BlendingFactor.SrcAlpha,
            BlendingFactor.OneMinusSrcAlpha,
            BlendingFactor.One,
            BlendingFactor.OneMinusSrcAlpha
        );
        program.Use();
        program.Set("screenSize", Screen.Size);
        mesh.Upload(quads);
        if (rehearsalDue && Rehearses && Screen.IsFading)
            Rehearse();

        for (int first = 0, next = 1; first < quads.Length; next++)
        {
            if (next < quads.Length && DrawAlike(quads[first], quads[next]))
                continue;

            Prepare(quads[first], new Vector2(width, height));
            mesh.Draw(first, next - first);
            first = next;
        }

        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        program.Dispose();
        mesh.Dispose();
        glyphs.Dispose();
    }

    private void Rehearse()
    {
        // Nothing is drawn: the driver gets its code ready before it finds that the scissor leaves no pixel.
        rehearsalDue = false;
        gl.Scissor(0, 0, 0, 0);
        program.Set("isOpaque", 0);
        program.Set("hasShape", 0);
        textures.Bind(white, ShapeUnit);
        program.Set("isGlyph", 0);
        foreach (Texture picture in rehearsed)
        {
            textures.Bind(picture, PictureUnit);
            mesh.Draw(0, 1);
        }

        glyphs.Bind((TextureSlot)PictureUnit);
        program.Set("isGlyph", 1);
        mesh.Draw(0, 1);
    }

    private static bool DrawAlike(in OverlayQuad a, in OverlayQuad b) =>
        a.Picture == b.Picture && a.IsGlyph == b.IsGlyph && a.Clip == b.Clip;

    private void Prepare(in OverlayQuad quad, Vector2 framebuffer)
    {
        var (area, shape) = quad.Clip;
        textures.Bind(shape ?? white, ShapeUnit);
        if (quad.IsGlyph)
            glyphs.Bind((TextureSlot)PictureUnit);
        else
            textures.Bind(quad.Picture ?? white, PictureUnit);

        program.Set("isGlyph", quad.IsGlyph ? 1 : 0);
        program.Set("isOpaque", quad.Picture is CameraTarget ? 1 : 0);
        program.Set("hasShape", shape is null ? 0 : 1);
        program.Set("shapeArea", new Vector4(area.X, area.Y, area.Width, area.Height));

        area = area.Intersection(new Rect(Vector2.Zero, Screen.Size));
        var low = Vector2.Round(area.Position * framebuffer / Screen.Size);
        var high = Vector2.Round((area.Position + area.Size) * framebuffer / Screen.Size);
        gl.Scissor((int)low.X, (int)(framebuffer.Y - high.Y), (uint)(high.X - low.X), (uint)(high.Y - low.Y));
    }
}

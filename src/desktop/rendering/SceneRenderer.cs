using Silk.NET.OpenGL;

namespace Kestrun.Desktop;

/// <summary>Draws a <see cref="DrawList"/> with GL 3.3. All shaders are compiled when it is made.</summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "swrast", "software", "basic render"];

    private readonly GL gl;
    private readonly int maxSamples;
    private readonly BatchPainter painter;
    private readonly EffectChain effects;
    private readonly GpuCache<int, ViewCanvas> canvases;
    private readonly Offscreen sunShadow;
    private readonly Offscreen spotShadow;
    private int generation;
    private bool sweepDue;
    private bool rehearsalDue;

    public SceneRenderer(GL gl)
    {
        this.gl = gl;
        string driver = gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareDrivers.Any(name => driver.Contains(name, StringComparison.OrdinalIgnoreCase));
        maxSamples = Math.Min(
            gl.GetInteger(GetPName.MaxColorTextureSamples),
            gl.GetInteger(GetPName.MaxDepthTextureSamples)
        );
        Textures = new(gl);
        painter = new(gl, Textures);
        effects = new(gl);
        canvases = new(_ => new(gl));
        (sunShadow, spotShadow) = (new(gl), new(gl));

        // The shaders name both maps even while no light casts shadows.
        sunShadow.Begin(1, 1, color: null, depth: true);
        spotShadow.Begin(1, 1, color: null, depth: true);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>The processor does the drawing, so only a low quality level will play.</summary>
    public bool IsSoftware { get; }

    /// <summary>
    /// Spends a moment, in the first frame that a fade hides after a canvas was made, so that no effect hitches later.
    /// Not worth it for a single picture.
    /// </summary>
    public bool Rehearses { get; set; }

    public TextureCache Textures { get; }

    public FrameCounts LastFrame => painter.Counts;

    /// <summary>Meshes and textures held on the graphics card.</summary>
    public int HeldAssets => painter.Meshes.Count + Textures.Copies.Count;

    /// <summary>
    /// Draws a frame, which is black where no camera draws. It leaves the framebuffer bound with a full viewport,
    /// and with the depth test, culling and blending off.
    /// </summary>
    public void Draw(DrawList list, int width, int height, uint framebuffer = 0)
    {
        var screen = new PixelArea(framebuffer, 0, 0, width, height);
        painter.Counts = default;
        if (screen.IsEmpty)
            return;

        FreeWhatLeftWithItsScene(list.SceneGeneration);
        gl.Disable(EnableCap.ScissorTest);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Clear(Color.Black);

        for (int i = 0; i < list.Views.Length; i++)
        {
            DrawView view = list.Views[i];
            PixelArea output = (view.Target is null ? screen : Textures.Copies[view.Target].AsTarget()).Part(
                view.Viewport
            );
            if (!output.IsEmpty)
                DrawView(list, view, canvases[i], output);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(screen);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Dispose()
    {
        foreach (IDisposable part in (IDisposable[])[painter, effects, canvases, sunShadow, spotShadow, Textures])
            part.Dispose();
    }

    private void DrawView(DrawList list, DrawView view, ViewCanvas canvas, PixelArea output)
    {
        painter.Begin(list, view);
        gl.Enable(EnableCap.DepthTest);
        DrawShadows(view.SunShadow, sunShadow, TextureSlot.SunShadowMap);
        DrawShadows(view.SpotShadow, spotShadow, TextureSlot.SpotShadowMap);

        bool plain = view.Finish.IsPlain;
        float scale = view.Target is null ? list.Quality.RenderScale : 1;
        int samples = Math.Min(list.Quality.Samples, maxSamples);
        if (canvas.Begin((int)(output.Width * scale), (int)(output.Height * scale), samples, bright: !plain))
            rehearsalDue = Rehearses;
        if (rehearsalDue && list.IsFading)
        {
            painter.Rehearse();
            rehearsalDue = false;
        }
        painter.UploadQuads(view);
        Clear(view.Background);
        painter.DrawPicture(view.Queue);

        if (plain)
            canvas.Resolve(withDepth: false).CopyTo(output);
        else
            effects.Apply(canvas.Resolve(withDepth: true), view, list.Time, output);
    }

    private void DrawShadows(ShadowPass pass, Offscreen map, TextureSlot slot)
    {
        if (pass.Size > 0)
        {
            map.Begin(pass.Size, pass.Size, color: null, depth: true);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            painter.DrawShadows(pass);
        }

        gl.Bind(slot, map.DepthTexture);
    }

    private void Clear(Color color)
    {
        gl.ClearColor(color.R, color.G, color.B, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Once a scene has gone, whatever the next whole frame does not draw is freed.</summary>
    private void FreeWhatLeftWithItsScene(int sceneGeneration)
    {
        if (sweepDue)
        {
            painter.Meshes.Sweep();
            painter.Seabeds.Sweep();
            Textures.Copies.Sweep();
            canvases.Sweep();
        }

        sweepDue = generation != sceneGeneration;
        if (!sweepDue)
            return;

        generation = sceneGeneration;
        painter.Meshes.MarkAllUnused();
        painter.Seabeds.MarkAllUnused();
        Textures.Copies.MarkAllUnused();
        canvases.MarkAllUnused();
    }
}

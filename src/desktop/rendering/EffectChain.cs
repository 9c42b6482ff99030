/*
 * Runs the image effects on a finished scene picture. Apply goes through the helper passes,
 * skipping those whose strength is zero, and each leaves a small picture in its own Offscreen.
 * Combine then reads the scene and these pictures together and writes to the output. A pass binds
 * its target first and then calls Cover, which draws over the whole of it. The measured brightness
 * is kept from frame to frame, so calls affect later ones.
 */
using Silk.NET.OpenGL;

namespace Kestrun.Desktop;

/// <summary>Applies a camera's image effects: small helper pictures first, then one pass that combines them all.</summary>
internal sealed class EffectChain(GL gl) : IDisposable
{
    /// <summary>The rate, per second, at which the exposure follows the picture's brightness.</summary>
    private const float AdaptationRate = 1.5f;

    private readonly ShaderProgram shrink = Compile(gl, "shrink.frag");
    private readonly ShaderProgram blur = Compile(gl, "blur.frag");
    private readonly ShaderProgram occlusion = Compile(gl, "occlusion.frag");
    private readonly ShaderProgram shafts = Compile(gl, "shafts.frag");
    private readonly ShaderProgram measure = Compile(gl, "brightness.frag");
    private readonly ShaderProgram combine = Compile(gl, "finish.frag");
    private readonly Offscreen blurred = new(gl);
    private readonly Offscreen glow = new(gl);
    private readonly Offscreen occluded = new(gl);
    private readonly Offscreen rays = new(gl);
    private readonly Offscreen brightness = new(gl);
    /// <summary>
    /// Soften and CastRays can share this because the passes run one after another and Blur fills
    /// the scratch before reading it. Both work at a quarter of the scene's size, so it also keeps
    /// its size; Occlude works at half and has its own.
    /// </summary>
    private readonly Offscreen quarterScratch = new(gl);
    private readonly Offscreen halfScratch = new(gl);
    private readonly uint noVertices = gl.GenVertexArray();
    /// <summary>
    /// The time given to the last Measure, from which the next one gets the elapsed time.
    /// </summary>
    private float measuredAt;

    public void Apply(Offscreen scene, DrawView view, float time, PixelArea output)
    {
        Finish finish = view.Finish;
        Matrix4x4 projection = view.ViewToClip;
        // The scale of x and y and the two depth terms, enough to turn a depth back into a
        // position before the camera. M31 and M32 are left out, so this describes a centred
        // projection.
        var lens = new Vector4(projection.M11, projection.M22, projection.M33, projection.M43);
        // It has no attributes: the vertex shader must place the three vertices of Cover by
        // itself.
        gl.BindVertexArray(noVertices);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.Bind(TextureSlot.SceneDepth, scene.DepthTexture);

        // Blur and defocus share one softened picture, so either is enough to need it. A threshold
        // of 0 is passed here, while bloom passes its own.
        if (finish.Blur > 0 || finish.Defocus > 0)
            Soften(scene, blurred, threshold: 0, rounds: 1);
        if (finish.Bloom > 0)
            Soften(scene, glow, finish.BloomThreshold, rounds: 2);
        if (finish.Occlusion > 0)
            Occlude(scene, lens, finish.OcclusionRadius);
        if (finish.ShaftColor != Vector3.Zero)
            CastRays(scene, finish);
        if (finish.ExposureKey > 0)
            Measure(scene, time);

        // Each helper pass has bound its own target, so the output and its viewport can be set
        // only now.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, output.Framebuffer);
        gl.Viewport(output);
        Combine(scene, finish, lens, time);
    }

    public void Dispose()
    {
        IDisposable[] parts =
        [
            shrink,
            blur,
            occlusion,
            shafts,
            measure,
            combine,
            blurred,
            glow,
            occluded,
            rays,
            brightness,
            quarterScratch,
            halfScratch,
        ];
        foreach (IDisposable part in parts)
            part.Dispose();
        gl.DeleteVertexArray(noVertices);
    }

    private static ShaderProgram Compile(GL gl, string file) => ShaderFiles.Compile(gl, "screen.vert", file);

    /// <summary>
    /// The model must have been begun already, as its area gives the size. Division rounds down: a
    /// scene of 1366 x 768 with divisor 4 gives 341 x 192. The format holds 0..1, so brighter
    /// values are clipped in the helper pictures.
    /// </summary>
    private static void BeginSmaller(Offscreen picture, Offscreen model, int divisor) =>
        picture.Begin(model.Area.Width / divisor, model.Area.Height / divisor, InternalFormat.Rgba8);

    private void Soften(Offscreen scene, Offscreen result, float threshold, int rounds)
    {
        BeginSmaller(result, scene, 4);
        shrink.Use();
        shrink.Set("threshold", threshold);
        Cover(scene);
        // Later rounds reach further, 1 and then 2.5 pixels for two rounds, which widens the glow
        // without more samples in a pass.
        for (int round = 0; round < rounds; round++)
            Blur(result, quarterScratch, reach: 1 + round * 1.5f);
    }

    /// <summary>
    /// Blurs across into the scratch, then down back into the picture, because a texture cannot be
    /// read while it is drawn to. The result ends up in the picture, and the scratch may be reused
    /// at once.
    /// </summary>
    private void Blur(Offscreen picture, Offscreen scratch, float reach)
    {
        blur.Use();
        BeginSmaller(scratch, picture, 1);
        // The stride is in texture coordinates, so pixels are divided by the size: a reach of 1 in
        // a picture 320 wide gives 0.003125.
        blur.Set("stride", new Vector2(reach / picture.Area.Width, 0));
        Cover(picture);
        BeginSmaller(picture, scratch, 1);
        blur.Set("stride", new Vector2(0, reach / picture.Area.Height));
        Cover(scratch);
    }

    /// <summary>
    /// Reads the scene's depth from the slot that Apply has bound, so it cannot be called on its
    /// own.
    /// </summary>
    private void Occlude(Offscreen scene, Vector4 lens, float radius)
    {
        BeginSmaller(occluded, scene, 2);
        occlusion.Use();
        occlusion.Set("lens", lens);
        occlusion.Set("radius", radius);
        Cover(scene);
        Blur(occluded, halfScratch, reach: 0.8f);
    }

    private void CastRays(Offscreen scene, in Finish finish)
    {
        BeginSmaller(rays, scene, 4);
        shafts.Use();
        shafts.Set("origin", finish.ShaftOrigin);
        shafts.Set("threshold", finish.ShaftThreshold);
        Cover(scene);
        Blur(rays, quarterScratch, reach: 0.7f);
    }

    private void Measure(Offscreen scene, float time)
    {
        // This single pixel holds the running brightness in floats, since small steps would be
        // lost in eight bits. When it is new there is nothing to blend with, and the first
        // measurement is written whole.
        bool first = brightness.Begin(1, 1, InternalFormat.Rgba32f);
        measure.Use();
        // The share of the way to go in this step, independent of the frame rate: about 0.025
        // after 1/60 s and 0.78 after 1 s. The absolute value keeps it within 0..1 when time jumps
        // back.
        measure.Set("adaptation", 1 - MathF.Exp(-AdaptationRate * MathF.Abs(time - measuredAt)));
        measuredAt = time;
        gl.Switch(EnableCap.Blend, !first);
        gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        Cover(scene);
        // Combine draws next and must replace the output's pixels, not blend with them.
        gl.Disable(EnableCap.Blend);
    }

    /// <summary>
    /// Pictures whose pass was skipped are bound too and may hold an earlier frame. Their strength
    /// is then passed as zero, and the shader has to ignore them on that account.
    /// </summary>
    private void Combine(Offscreen scene, in Finish finish, Vector4 lens, float time)
    {
        gl.Bind(TextureSlot.Blurred, blurred.ColorTexture);
        gl.Bind(TextureSlot.Glow, glow.ColorTexture);
        gl.Bind(TextureSlot.Occluded, occluded.ColorTexture);
        gl.Bind(TextureSlot.Rays, rays.ColorTexture);
        gl.Bind(TextureSlot.Brightness, brightness.ColorTexture);
        combine.Use();
        combine.Set("lens", lens);
        combine.Set("time", time);
        combine.Set("twirl", finish.Twirl);
        combine.Set("streak", finish.Streak);
        combine.Set("aberration", finish.Aberration);
        combine.Set("occlusion", finish.Occlusion);
        combine.Set("defocus", finish.Defocus);
        combine.Set("foregroundRange", finish.ForegroundRange);
        combine.Set("blur", finish.Blur);
        combine.Set("bloom", finish.Bloom);
        combine.Set("shaftColor", finish.ShaftColor);
        combine.Set("exposureKey", finish.ExposureKey);
        combine.Set("tonemapExposure", finish.TonemapExposure);
        combine.Set("vignette", finish.Vignette);
        combine.Set("grain", finish.Grain);
        combine.Set("fade", finish.Fade);
        Cover(scene);
    }

    /// <summary>
    /// One triangle covers the target, which the caller must have bound. The source must be a
    /// different picture from the target.
    /// </summary>
    private void Cover(Offscreen source)
    {
        gl.Bind(TextureSlot.Source, source.ColorTexture);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}

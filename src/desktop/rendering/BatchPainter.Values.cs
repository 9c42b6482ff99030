/*
 * Sends the values of a batch's material to its shader program. SetValues binds the picture and
 * sets what all batches share, then takes one of four branches: decal, unlit, water, or any other
 * surface. The uniform named traits differs by branch: unlit programs get three flags, while
 * surfaces and decals get gloss and two flags. A change in its order must therefore be matched in
 * the right shaders.
 */
namespace Kestrun.Desktop;

// How a material's values reach the uniforms of the shader files.
internal sealed partial class BatchPainter
{
    /// <summary>The edge of a dissolving surface burns this much brighter than its emission colour, and so blooms.</summary>
    private const float DissolveGlare = 3;

    /// <summary>
    /// One uniform carries both: the sway takes the place of whatever W held in Facing.
    /// </summary>
    private static Vector4 SwayOf(Material material) => material.Facing with { W = material.Sway };

    /// <summary>
    /// Only the colour channels go through ToLight; alpha is just clamped to between 0 and 1.
    /// </summary>
    private static Vector4 Linear(Color color) => new(color.ToLight(), Scalar.Clamp01(color.A));

    private static float Flag(bool on) => on ? 1 : 0;

    private void SetValues(ShaderProgram program, DrawBatch batch)
    {
        Material material = batch.Material;
        // There is a picture to bind even for a material without a texture.
        Texture picture = material.Texture ?? (material.Shader == Shading.Clouds ? noise : white);
        // A decal's picture is clamped whatever its material says, so that it does not repeat
        // beyond its edges.
        textures.Copies[picture].Bind(TextureSlot.MainTexture, batch.Decal is null ? material.Wrap : TextureWrap.Clamp);
        // Water leaves its tint out here, because it sends the tint on its own as shallows below.
        program.Set(
            "color",
            Linear(material.Shader == Shading.Water ? material.Color : material.Color * material.Tint)
        );
        program.Set("tiling", new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y));
        // A dissolving surface does not glow as a whole; its emission goes into the dissolve
        // uniform instead, for the burning edge.
        program.Set("emission", material.Shader == Shading.Dissolve ? Vector3.Zero : material.Emission.ToLight());
        program.Set("softness", material.Softness);
        SetLamps(program, batch.LampMask);

        // Tested before the shader, so a decal gets the surface values even if its material is
        // unlit or water.
        if (batch.Decal is { } decal)
        {
            program.Set("worldToBox", decal.WorldToBox);
            program.Set("decalForward", decal.Forward);
            SetSurfaceValues(program, material);
        }
        else if (material.Shader == Shading.Unlit)
        {
            program.Set(
                "traits",
                new Vector3(
                    Flag(material.Daylit),
                    Flag(material.Blend == Blending.Additive),
                    Flag(material.GlowsAtNight)
                )
            );
            program.Set("nextFrame", material.NextFrame);
            program.Set("frameBlend", material.FrameBlend);
        }
        else if (material.Shader == Shading.Water)
            program.Set("shallows", material.Tint.ToLight());
        else
            SetSurfaceValues(program, material);
    }

    private static void SetSurfaceValues(ShaderProgram program, Material material)
    {
        program.Set("traits", new Vector3(material.Gloss, Flag(material.Grass), Flag(material.GlowsAtNight)));
        program.Set("sway", SwayOf(material));
        program.Set("dissolve", new Vector4(material.Emission.ToLight() * DissolveGlare, material.Progress));
    }

    private static void SetLamps(ShaderProgram program, int mask)
    {
        // The mask may have at most MaxLamps bits set, or the write below runs past the span and
        // throws.
        Span<int> indices = stackalloc int[FrameBlock.MaxLamps];
        int count = 0;
        // Each turn takes the lowest set bit and then clears it: mask 0b10110 gives the indices 1,
        // 2 and 4, and a count of 3.
        for (; mask != 0; mask &= mask - 1)
            indices[count++] = BitOperations.TrailingZeroCount(mask);
        program.Set("lampCount", count);
        if (count > 0)
            program.Set("lampIndices", indices[..count]);
    }
}

/*
 * Reads and writes a material's changeable values by string name, and can put them back to a
 * remembered state. The type of the value picks the Set overload; the colour one keeps the three
 * colours and passes other names on as a vector. Everything lands in the one struct, so a single
 * assignment saves or restores it all. Restore has an effect only after Remember.
 */
namespace Kestrun.Platform;

// Values by their names in ShaderValues. Writing an unknown name does nothing and reading one gives zero.
public sealed partial class Material
{
    /// <summary>
    /// Null until Remember. It is a struct copy, so later writes do not reach it, and a material
    /// made by Copy takes it along.
    /// </summary>
    private Changeable? asLoaded;

    /// <summary>
    /// Some names depend on the shader here, but the setters store a value whatever the shader is.
    /// </summary>
    public bool Has(string name) =>
        name switch
        {
            ShaderValues.Color or ShaderValues.Tint or ShaderValues.Emission or ShaderValues.MainTexture => true,
            ShaderValues.Progress => Shader == Shading.Dissolve,
            ShaderValues.Facing => Shader == Shading.Foliage,
            ShaderValues.NextFrame or ShaderValues.FrameBlend => Shader == Shading.Unlit,
            _ => false,
        };

    public Color GetColor(string name) =>
        name switch
        {
            ShaderValues.Color => Color,
            ShaderValues.Tint => Tint,
            ShaderValues.Emission => Emission,
            ShaderValues.Facing => new(Facing.X, Facing.Y, Facing.Z, Facing.W),
            _ => default,
        };

    /// <summary>
    /// Facing arrives here too when given as a colour: R, G, B and A become X, Y, Z and W.
    /// </summary>
    public void Set(string name, Color value)
    {
        if (name == ShaderValues.Color)
            Color = value;
        else if (name == ShaderValues.Tint)
            Tint = value;
        else if (name == ShaderValues.Emission)
            Emission = value;
        else
            Set(name, new Vector4(value.R, value.G, value.B, value.A));
    }

    public void Set(string name, Vector4 value)
    {
        if (name == ShaderValues.Facing)
            values.Facing = value;
        else if (name == ShaderValues.NextFrame)
            values.NextFrame = value;
    }

    public void Set(string name, float value)
    {
        if (name == ShaderValues.Progress)
            Progress = value;
        else if (name == ShaderValues.FrameBlend)
            values.FrameBlend = value;
    }

    public void Set(string name, Texture? value)
    {
        if (name == ShaderValues.MainTexture)
            Texture = value;
    }

    /// <summary>Chooses the part of a named texture that is shown.</summary>
    public void SetTiling(string name, Vector2 scale, Vector2 offset)
    {
        if (name == ShaderValues.MainTexture)
            (TextureScale, TextureOffset) = (scale, offset);
    }

    /// <summary>Notes the present values, once, as those that <see cref="Restore"/> goes back to.</summary>
    internal void Remember() => asLoaded ??= values;

    /// <summary>
    /// The remembered values are kept, so this can be repeated. The texture comes back as a
    /// reference, not its contents.
    /// </summary>
    internal void Restore() => values = asLoaded ?? values;
}

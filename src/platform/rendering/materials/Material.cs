namespace Kestrun.Platform;

/// <summary>A shader and its values. Colours are sRGB.</summary>
public sealed partial class Material : DataAsset
{
    private Changeable values = new();

    /// <summary>What a renderer without materials is drawn with.</summary>
    public static Material Default { get; } = new() { Name = "Default" };

    [Setting]
    public Shading Shader { get; init; }

    [Setting]
    public Blending Blend { get; init; }

    [Setting]
    public bool TwoSided { get; init; }

    [Setting]
    public bool CastsShadows { get; init; } = true;

    /// <summary>Keeps the material's place in a list and draws nothing, for hiding part of a mesh.</summary>
    [Setting]
    public bool Hidden { get; init; }

    /// <summary>0 is matt; 1 mirrors the sky and has a sharp highlight.</summary>
    [Setting]
    public float Gloss { get; init; }

    /// <summary>The emission shows only as the ambient light fades, like a lit window. An unlit material fades in whole.</summary>
    [Setting]
    public bool GlowsAtNight { get; init; }

    /// <summary>Metres that foliage moves in the wind.</summary>
    [Setting]
    public float Sway { get; init; }

    /// <summary>Foliage that takes the terrain's grass tint and is lit like the ground.</summary>
    [Setting]
    public bool Grass { get; init; }

    /// <summary>An unlit surface that still darkens with the daylight, like smoke or dust.</summary>
    [Setting]
    public bool Daylit { get; init; }

    /// <summary>Without a texture, an unlit surface fades toward its rim: 0 not at all, 1 from the centre.</summary>
    [Setting]
    public float Softness { get; init; }

    [Setting]
    public TextureWrap Wrap { get; init; } = TextureWrap.Repeat;

    [Setting]
    public Color Color
    {
        get => values.Color;
        set => values.Color = value;
    }

    [Setting]
    public Color Tint
    {
        get => values.Tint;
        set => values.Tint = value;
    }

    [Setting]
    public Color Emission
    {
        get => values.Emission;
        set => values.Emission = value;
    }

    /// <summary>1 is whole and 0 is dissolved away.</summary>
    [Setting]
    public float Progress
    {
        get => values.Progress;
        set => values.Progress = value;
    }

    [Setting]
    public Texture? Texture
    {
        get => values.Texture;
        set => values.Texture = value;
    }

    [Setting]
    public Vector2 TextureScale
    {
        get => values.TextureScale;
        set => values.TextureScale = value;
    }

    [Setting]
    public Vector2 TextureOffset
    {
        get => values.TextureOffset;
        set => values.TextureOffset = value;
    }

    /// <summary>A plant's forward axis, along which it leans in a gust.</summary>
    public Vector4 Facing => values.Facing;

    /// <summary>Scale and offset of the next cell of a sprite sheet.</summary>
    public Vector4 NextFrame => values.NextFrame;

    /// <summary>How far the picture has faded to the next cell.</summary>
    public float FrameBlend => values.FrameBlend;

    /// <summary>A material of one's own, which can be changed without touching this one.</summary>
    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.IsCopy = true;
        return copy;
    }

    /// <summary>It came from <see cref="Copy"/>, so no other user of the original sees its changes.</summary>
    public bool IsCopy { get; private set; }

    private struct Changeable()
    {
        public Color Color = Color.White;
        public Color Tint = Color.White;
        public Color Emission = Color.Black;
        public float Progress = 1;
        public Texture? Texture;
        public Vector2 TextureScale = Vector2.One;
        public Vector2 TextureOffset;
        public Vector4 Facing;
        public Vector4 NextFrame;
        public float FrameBlend;
    }
}

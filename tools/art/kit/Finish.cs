namespace Kestrun.Art;

/// <summary>The material names by which a model asks for a way of being drawn: see content/materials.</summary>
public static class Finish
{
    public const string Lit = "Lit";

    /// <summary>Two-sided, and sways by the colour's alpha: 0 at the root, 1 at the tips.</summary>
    public const string Foliage = "Foliage";

    /// <summary>Foliage that takes the terrain's tint and casts no shadow.</summary>
    public const string Grass = "Grass";
    public const string Glossy = "Glossy";
    public const string Glass = "Glass";
    public const string Glow = "Glow";

    /// <summary>Dark by day and warm at night.</summary>
    public const string Window = "Window";

    /// <summary>Light in the night air, as strong as the colour's alpha.</summary>
    public const string Rays = "Rays";
    public const string Water = "Water";
}

namespace Kestrun.Art;

/// <summary>The material names by which a model asks for a way of being drawn.</summary>
public static class Finish
{
    public const string Lit = "lit";
    public const string Foliage = "foliage";
    public const string Glass = "glass";
    public const string Emissive = "emissive";
}

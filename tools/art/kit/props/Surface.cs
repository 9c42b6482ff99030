namespace Kestrun.Art;

/// <summary>The tags by which footsteps and bullets tell what a collider is made of.</summary>
public static class Surface
{
    public const string Wood = "Wood";
    public const string Metal = "Metal";
    public const string Concrete = "Concrete";
    public const string Dirt = "Dirt";
    public const string Thing = "Thing";
}

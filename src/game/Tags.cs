namespace Kestrun;

/// <summary>The tags that the game gives a meaning: sides, surfaces, ladders and cameras.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Friend = "Friend";
    public const string Enemy = "Enemy";
    public const string Flesh = "Flesh";

    public const string Thing = "Thing";
    public const string SmallThing = "SmallThing";
    public const string Dirt = "Dirt";
    public const string Sand = "Sand";
    public const string Concrete = "Concrete";
    public const string Metal = "Metal";
    public const string Wood = "Wood";
    public const string Glass = "Glass";
    public const string Water = "Water";

    public const string Ladder = "Ladder";
    public const string TopLadder = "TopLadder";

    public const string MainCamera = "MainCamera";
    public const string InCamera = "InCamera";

    /// <summary>What a trigger counts, and what a walker is lifted over.</summary>
    public const string Damage = "Damage";
    public const string Barrier = "Barrier";
}

namespace Kestrun;

/// <summary>The layers that the game asks for by name.</summary>
public static class LayerNames
{
    public const string Default = "Default";
    public const string Glass = "Glass";
    public const string Player = "Player";
    public const string Friend = "Friend";
    public const string Enemy = "Enemy";
    public const string Dog = "Dog";
    public const string Mech = "Mech";
}

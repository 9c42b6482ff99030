namespace Kestrun;

/// <summary>The side that a hit comes from, numbered as the animators' "damage" parameter has it.</summary>
public enum HitSide
{
    Front,
    Back,
    Left,
    Right,
}

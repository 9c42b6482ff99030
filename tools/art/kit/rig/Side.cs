namespace Kestrun.Art;

/// <summary>The value is the sign of x on that side of a body.</summary>
public enum Side
{
    Left = -1,
    Right = 1,
}

namespace Kestrun.Platform;

/// <param name="Id">A touch's finger id, or <see cref="MouseId"/>; never -1.</param>
/// <param name="Position">Pixels from the bottom left.</param>
public readonly record struct HudPointer(int Id, Vector2 Position)
{
    public const int MouseId = -2;
}

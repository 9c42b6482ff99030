namespace Kestrun.Platform;

/// <summary>An axis-aligned rectangle. Whether y counts up or down is the user's convention.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y) { }

    public readonly float MaxX => X + Width;
    public readonly float MaxY => Y + Height;
    public readonly Vector2 Position => new(X, Y);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Position + Size / 2;

    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < MaxX && point.Y >= Y && point.Y < MaxY;

    /// <summary>The common area; it has no size when there is none.</summary>
    public readonly Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Position, other.Position);
        var max = Vector2.Min(Position + Size, other.Position + other.Size);
        return new Rect(min, Vector2.Max(max - min, Vector2.Zero));
    }
}

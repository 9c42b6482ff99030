namespace Kestrun.Platform;

/// <summary>The opening from one patch into the next, with its ends as a walker sees them on the way through.</summary>
internal readonly record struct PatchLink(Patch To, Vector2 Left, Vector2 Right)
{
    /// <summary>The point of the opening nearest to where the straight way between two points would cross it.</summary>
    public Vector2 BestCrossing(Vector2 from, Vector2 to)
    {
        var along = Right - Left;
        var before = MathF.Abs(Plan.Cross(along, from - Left));
        var after = MathF.Abs(Plan.Cross(along, to - Left));
        var crossing = before + after > 0 ? Vector2.Lerp(from, to, before / (before + after)) : from;
        return ClosestPoint(crossing);
    }

    public Vector2 ClosestPoint(Vector2 point) =>
        Vector2.ClampNative(point, Vector2.MinNative(Left, Right), Vector2.MaxNative(Left, Right));
}

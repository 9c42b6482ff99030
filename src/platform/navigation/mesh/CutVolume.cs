namespace Kestrun.Platform;

/// <summary>An upright box, turned about the vertical, that no walker may touch.</summary>
/// <param name="Right">The box's x axis in plan, of length 1.</param>
internal readonly record struct CutVolume(Vector3 Centre, Vector3 HalfSize, Vector2 Right)
{
    private Vector3 Reach => new(HalfSize.InPlan().Length() + NavigationGrid.WalkerRadius);

    public Vector3 Min => Centre - Reach;
    public Vector3 Max => Centre + Reach;

    /// <summary>The least box in plan, square to the world, outside which the volume blocks no walker.</summary>
    public (Vector2 Min, Vector2 Max) BoundsInPlan
    {
        get
        {
            var (half, across) = (HalfSize.InPlan(), new Vector2(-Right.Y, Right.X));
            var reach =
                Vector2.Abs(Right) * half.X + Vector2.Abs(across) * half.Y + new Vector2(NavigationGrid.WalkerRadius);
            return (Centre.InPlan() - reach, Centre.InPlan() + reach);
        }
    }

    public bool OverlapsInPlan(Vector3 min, Vector3 max) =>
        min.X <= Max.X && max.X >= Min.X && min.Z <= Max.Z && max.Z >= Min.Z;

    public bool Blocks(Vector3 feet)
    {
        var offset = feet - Centre;
        if (offset.Y > HalfSize.Y + NavigationGrid.StepHeight || offset.Y + NavigationGrid.WalkerHeight < -HalfSize.Y)
            return false;
        var local = new Vector2(Vector2.Dot(offset.InPlan(), Right), Plan.Cross(Right, offset.InPlan()));
        var outside = Vector2.Max(Vector2.Abs(local) - HalfSize.InPlan(), Vector2.Zero);
        return outside.LengthSquared() <= NavigationGrid.WalkerRadius * NavigationGrid.WalkerRadius;
    }

    /// <summary>Whether the two differ by so little that cutting again is not worth it, as with a parked car that trembles.</summary>
    public bool IsAlmost(CutVolume other)
    {
        const float Tolerance = 0.1f;
        var turned = Vector2.Distance(Right, other.Right) * Reach.X;
        return Vector3.Distance(Centre, other.Centre) + Vector3.Distance(HalfSize, other.HalfSize) + turned < Tolerance;
    }
}

namespace Kestrun.Game.Tests;

/// <summary>
/// A growth stops a body with a box round its spikes. What it shows near the floor, the mound at its foot, must lie within
/// that box and the walker's own reach of it at every size that it stands at, or a hero stopped at the box has his legs in the
/// mound.
/// </summary>
public sealed class GrowthFootTests
{
    /// <summary>The hero's capsule's radius, and the heights of his shins and knees over the floor.</summary>
    private const float Walker = 0.3f;
    private const float Lowest = 0.05f,
        Highest = 0.6f;

    [Theory]
    [InlineData(0.6f)]
    [InlineData(1)]
    [InlineData(3)]
    public void TheMoundStaysWithinTheReachOfTheBox(float scale)
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        var growth = Assets
            .Load<Template>("templates/station/Growth.yaml")
            .Instantiate(Vector3.Zero, Quaternion.Identity);
        growth.Transform.LocalScale = new Vector3(scale);
        host.Step();

        // The box at its foot is the largest: each spike has a narrow one of its own.
        var box = growth.GetAllBelow<BoxCollider>().MaxBy(box => box.Size.X * box.Size.Y * box.Size.Z)!.Bounds;
        var (reachX, reachZ) = (box.HalfSize.X + Walker, box.HalfSize.Z + Walker);
        var furthest = growth
            .GetAllBelow<MeshRenderer>()
            .SelectMany(renderer => renderer.Mesh!.Positions.Select(point => renderer.Transform.ToWorldPoint(point)))
            .Where(point => point.Y is >= Lowest and <= Highest)
            .Select(point => MathF.Max(MathF.Abs(point.X) - reachX, MathF.Abs(point.Z) - reachZ))
            .Max();
        Assert.True(furthest <= 0, $"at scale {scale} the mound reaches {furthest:0.00} m past where a body stops");
    }
}

namespace Kestrun.Game.Tests;

/// <summary>
/// A growth stops a body with a solid wrapped round its spikes. What it shows near the floor, the mound at its foot, must lie
/// within the walker's own reach of that solid at every size that it stands at, or a hero stopped there has his legs in the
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
    public void TheMoundStaysWithinTheWalkersReachOfTheSolid(float scale)
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        var growth = Assets
            .Load<Template>("templates/station/Growth.yaml")
            .Instantiate(Vector3.Zero, Quaternion.Identity);
        growth.Transform.LocalScale = new Vector3(scale);
        host.Step();

        // Every point of the mound at a body's shins and knees lies within his reach of what stops him.
        var furthest = growth
            .GetAllBelow<MeshRenderer>()
            .SelectMany(renderer => renderer.Mesh!.Positions.Select(point => renderer.Transform.ToWorldPoint(point)))
            .Where(point => point.Y is >= Lowest and <= Highest)
            .Where(point => Physics.CollidersInSphere(point, Walker, hitTriggers: false).Count == 0)
            .Select(point => point.Flat.Length())
            .DefaultIfEmpty(0)
            .Max();
        Assert.True(
            furthest <= 0,
            $"at scale {scale} the mound reaches {furthest:0.00} m from the middle, past where a body stops"
        );
    }
}

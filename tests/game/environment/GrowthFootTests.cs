namespace Kestrun.Game.Tests;

/// <summary>
/// What a growth shows near the floor, the mound at its foot, must lie within a walker's reach of what stops a body at it,
/// at every size that it stands at, or a hero stopped there has his legs in the mound.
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
    public void TheMoundStaysWithinTheReachOfWhatStopsABody(float scale)
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        var growth = Assets
            .Load<Template>("templates/station/Growth.yaml")
            .Instantiate(Vector3.Zero, Quaternion.Identity);
        growth.Transform.LocalScale = new Vector3(scale);
        host.Step();

        var solids = growth.GetAllBelow<Collider>().Where(part => !part.IsTrigger).ToHashSet();
        var outside = growth
            .GetAllBelow<MeshRenderer>()
            .SelectMany(renderer => renderer.Mesh!.Positions.Select(point => renderer.Transform.ToWorldPoint(point)))
            .Where(point => point.Y is >= Lowest and <= Highest)
            .Where(point => !Physics.CollidersInSphere(point, Walker, hitTriggers: false).Any(solids.Contains))
            .ToList();
        Assert.True(
            outside.Count == 0,
            $"at scale {scale} the mound reaches past where a body stops, at {string.Join(", ", outside.Take(3))}"
        );
    }
}

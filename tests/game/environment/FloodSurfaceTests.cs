namespace Kestrun.Game.Tests;

/// <summary>A flood shows its water from above and from below, each face drawn from its own side only.</summary>
public sealed class FloodSurfaceTests
{
    [Theory]
    [InlineData("Level03")]
    [InlineData("ProvingGroundEnvironment")]
    public void AFloodHasAFaceForEachSideOfTheWater(string scene)
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        host.LoadScene(scene);
        var flood = Find.All<WaterLevel>().Single();
        var faces = flood.waterSurfToMove.GetAllBelow<MeshRenderer>(includeInactive: true);

        Assert.Single(faces, face => face.Transform.Up.Y > 0.99f);
        var down = Assert.Single(faces, face => face.Transform.Up.Y < -0.99f);
        Assert.Same(down.Object, flood.underwaterSurf);
        Assert.All(faces, face => Assert.False(face.Material!.TwoSided));
        Assert.Empty(host.Errors);
    }
}

namespace Kestrun.Game.Tests;

public sealed class CarNamesRuleTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrun-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("van", 0)]
    [InlineData("bus", 1)]
    public void TwoRespawnersMayNotKeepCarsOfOneName(string second, int faults)
    {
        Write(ContentSettings.File, "{ layers: [Default] }");
        Write("templates/bus.yaml", "name: Bus");
        Write("templates/van.yaml", "name: Van");
        Write(
            "scenes/Depot.yaml",
            $$"""
            objects:
              - components: { PickupRespawn: { vehicleRespawn: true, enemyPrefab: [bus] } }
              - components: { PickupRespawn: { vehicleRespawn: true, enemyPrefab: [{{second}}] } }
            """
        );
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, new ContentFiles(folder.FullName)));

        Assert.Equal(faults, new ContentCheck(GameAssembly.Value).Errors.Count(error => error.Contains("\"Bus\"")));
    }

    private void Write(string path, string text)
    {
        string file = Path.Combine(folder.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}

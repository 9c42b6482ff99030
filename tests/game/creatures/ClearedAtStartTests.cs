/*
 * Writes a small level with a single spawner into a temporary content folder, loads it in a
 * headless host, and checks whether a clearing kept in the preferences stops the spawner from
 * filling at once. The constructor must write the file before the host is built over that folder.
 * The test must store its keys before it loads the scene, because the spawner's check comes with
 * the load. Dispose asserts last, so that the host and the folder are gone even when errors were
 * logged.
 */
namespace Kestrun.Game.Tests;

/// <summary>A saved spawner beside the player's start, which checks in the very frame in which its level loads.</summary>
public sealed class ClearedAtStartTests : IDisposable
{
    private const string Level = """
        include: [proving/ground]
        overrides:
          GameManager: { components: { GameStatus: { levels: { 0: { level: Fold } } } } }
        objects:
          - template: creatures/spawner
            name: Pen
            at: [0, 10]
            components:
              EnemyRespawn:
                checkPlayerOnStart: true
                saveState: true
                randomEnemy: { 0: { enemyTemplate: [creatures/sheep], radius: 0, waypointsGroupName: [] } }
        """;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrun-");
    private readonly HeadlessHost host;

    public ClearedAtStartTests()
    {
        File.WriteAllText(Path.Combine(folder.CreateSubdirectory("scenes").FullName, "Fold.yaml"), Level);
        host = new HeadlessHost(
            new GameSetup(GameAssembly.Value, new ContentFiles([folder.FullName, .. ContentFiles.Shipped().Roots]))
        );
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Delete(recursive: true);
        Assert.True(host.Errors.Count == 0, string.Join('\n', host.Errors));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ItSpawnsAtOnceUnlessASaveOfThisPlaythroughHasItCleared(bool savedAsCleared, int spawned)
    {
        if (savedAsCleared)
        {
            // The load begins a playthrough, whose serial is the next one.
            var keys = ConsumedKeys.Named("0Pen");
            // With a counter of 4 this stores 5, the serial that the coming load takes. Storing 4
            // would tie the clearing to the playthrough before.
            Preferences.SetInt(keys.SerialKey, Preferences.GetInt(SaveKeys.NewGameCounter) + 1);
            Preferences.SetInt(keys.StampKey, 0);
        }

        host.LoadScene("Fold");
        host.Step(90);

        var pen = Find.Named("Pen")!.Get<EnemyRespawn>()!;
        Assert.Equal((spawned, savedAsCleared), (pen.arr.Count, pen.cleared));
    }
}

namespace Kestrun;

/// <summary>A spawner's saved state goes by its name, so two saved ones in the scenes of one level must not share it.</summary>
public sealed class SpawnerNamesRule : IContentRule
{
    public void Check(ContentCheck content)
    {
        var namesakes = content
            .All<GameStatus>()
            .SelectMany(game => game.levels)
            .SelectMany(level => SavedSpawnersOf(level, content).GroupBy(spawner => spawner.Object.Name))
            .SelectMany(named => named.Skip(1));
        foreach (var spawner in namesakes.Distinct())
            content.Report(spawner, $"Another saved spawner of this level is named \"{spawner.Object.Name}\".");
    }

    private static IEnumerable<CharacterSpawner> SavedSpawnersOf(Levels level, ContentCheck content) =>
        content
            .Scenes.Where(scene => LevelListRule.ScenesOf(level).Contains(scene.Name))
            .SelectMany(scene => scene.All<CharacterSpawner>())
            .Where(spawner => spawner.saveState);
}

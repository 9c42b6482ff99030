/*
 * Reports scene names that lead nowhere, quests that have no scene of their own or not exactly one
 * QuestStatus in it, and whatever Phrases finds missing among the texts. Check indexes the scenes
 * by name and gives that index to FaultsOf for each GameStatus in them; faults are worked out one
 * by one as they are reported.
 */
namespace Kestrun;

/// <summary>Checks each game manager's level list against the scenes that it names.</summary>
public sealed class LevelListRule : IContentRule
{
    public void Check(ContentCheck content)
    {
        // ToDictionary throws on a repeated key, so scene names must be unique.
        var scenes = content.Scenes.ToDictionary(scene => scene.Name);
        foreach (var game in content.Scenes.SelectMany(scene => scene.All<GameStatus>()))
        foreach (var fault in FaultsOf(game, scenes))
            content.Report(game, fault);
    }

    private static IEnumerable<string> FaultsOf(GameStatus game, Dictionary<string, CheckedFile> scenes)
    {
        var quests = game.levels.SelectMany(level => level.quests).ToList();
        var named = game
            .levels.SelectMany(ScenesOf)
            .Concat([game.mainMenuLevel, game.scoreLevel, game.gameOverLevel, game.endlessModeLevel]);
        // Empty names are passed over, since most of these are optional; a quest's empty scene is
        // reported below.
        foreach (var name in named.Where(name => name != "" && !scenes.ContainsKey(name)))
            yield return $"there is no scene named {name}";

        // A quest's progress is stored under its scene's name.
        foreach (var twins in quests.GroupBy(quest => quest.level))
        {
            // Each name gets at most one fault here. A scene that is not there gives null in the
            // last test and is not reported again, whereas a count of 0 or 2 is.
            if (twins.Key == "")
                yield return "a quest has no scene";
            else if (twins.Count() > 1)
                yield return $"two quests share the scene {twins.Key}";
            else if (scenes.GetValueOrDefault(twins.Key)?.All<QuestStatus>().Count() is not (null or 1))
                yield return $"the quest scene {twins.Key} needs exactly one {nameof(QuestStatus)}";
        }

        var phrases = quests
            .SelectMany(quest => new[] { quest.questDescription, quest.questTask })
            .Concat(game.levels.SelectMany(level => new[] { level.levelDescription, level.levelTask }))
            .Concat(game.mainMenu.loadingTips)
            .Concat(game.mainMenu.credits);
        foreach (var fault in Phrases.FindMissing(phrases))
            yield return fault;
    }

    internal static IEnumerable<string> ScenesOf(Levels level) =>
        level
            .quests.SelectMany(quest => new[] { quest.level, quest.additionalLevel })
            .Concat([level.level, level.additionalLevel]);
}

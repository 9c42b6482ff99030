namespace Kestrun.Game.Tests;

/// <summary>Loads a level with the scenes that a player meets in it, for the tests that look over all of its ground.</summary>
internal static class LevelLoads
{
    /// <summary>Each level of the campaign with its place and all its quests' scenes, and the proving grounds with outdoors.</summary>
    public static TheoryData<string, string[]> WithQuests =>
        new()
        {
            { "Level01", ["Saltmarsh", "LeftBehind", "TheSmokehouse", "Evensong", "RunningOnEmpty", "TheBoom"] },
            { "Level02", ["Quarry", "TheCoastRoad", "LightsOut", "TheHarbourPilot", "BlastingPowder", "TheAdit"] },
            { "Level03", ["Headland", "TheCordon", "EndlessWar"] },
            { "ProvingGroundEnvironment", [] },
            { "ProvingGroundAI", [] },
        };

    /// <summary>Loads the level, then each of the scenes that it has not loaded itself, each to its end.</summary>
    public static HeadlessHost Load(string level, IEnumerable<string> scenes, ContentFiles? files = null)
    {
        var host = new HeadlessHost(new GameSetup(GameAssembly.Value, files ?? ContentFiles.Shipped()));
        host.LoadScene(level);
        host.Step(10);
        foreach (var scene in scenes.Where(scene => !Scenes.IsLoaded(scene)))
        {
            var load = Scenes.LoadAdditive(scene);
            for (var i = 0; i < 600 && !load.IsDone; i++)
                host.Step();
        }
        host.Step();
        return host;
    }
}

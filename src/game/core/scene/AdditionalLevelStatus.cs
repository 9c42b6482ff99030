/*
 * Waits until the level clock has passed 0, then makes its text the current level name and has the
 * pause menu, if there is one, show it; an empty name starts nothing.
 */
namespace Kestrun;

/// <summary>Announces the name of the additive scene that it stands in.</summary>
public sealed class AdditionalLevelStatus : Component, IChecked
{
    public string levelNameToShow = "";

    IEnumerable<string> IChecked.FindFaults() => Phrases.FindMissing(levelNameToShow);

    protected override void OnCreated()
    {
        if (levelNameToShow != "")
            Run(ShowLevelName());
    }

    private Routine ShowLevelName()
    {
        while (Clock.LevelTime <= 0)
            yield return Wait.Frame;

        GameStatus.currentLevelName = levelNameToShow;
        if (LevelStatus.pauseMenu.Exists())
            Run(LevelStatus.pauseMenu.ShowLevelName());
    }
}

namespace Kestrun;

/// <summary>The menu's pages. In a level, <see cref="None"/> means that the game runs.</summary>
public enum Pages
{
    None,
    Main,
    LoadLevels,
    Options,
    Credits,
    Localization,
}

namespace Kestrun.Scenarios;

/// <summary>Leafs through the start menu in both skins and every language.</summary>
public sealed class PagesScenario : Scenario
{
    private static readonly Resolution[] Screens = [new(1280, 720), new(800, 600)];

    public override string Name => "menus/pages";

    protected override void Play()
    {
        foreach (var screen in Screens)
        {
            Screen.SetMode(screen, fullScreen: false);
            WaitFrames(3);
            ExpectEqual(GameStatus.isTablet, screen.Width == 800);
            for (var language = 0; language < Localization.Languages.Count; language++)
                LeafThrough(language);
        }
    }

    private void LeafThrough(int language)
    {
        Choose(Localization.Picture("Flag"));
        Choose($"Language{language}");
        Inspect("language");
        Choose("Back");
        Inspect("main");

        Choose("Credits");
        Inspect("credits");
        Choose("Back");

        Choose("Options");
        foreach (var tab in (string[])["Audio", "Graphics", "Game", "System"])
        {
            Choose(tab);
            Inspect(tab.ToLowerInvariant());
        }
        Tap(Buttons.Cancel);
    }

    /// <summary>No text or control is cut at its sides or lies on another.</summary>
    private void Inspect(string page)
    {
        Screenshot($"{Screen.Width}-{Localization.CurrentLanguage}-{page}");
        var items = Shown.Items().FindAll(item => item.IsVisible && item.Kind is not (GuiKind.Area or GuiKind.Scroll));
        foreach (var (index, item) in items.Index())
        {
            Expect(item.ScreenRect.Width - item.VisibleRect.Width < 1, $"all of \"{item.Caption}\" on {page}");
            foreach (var other in items.Take(index))
            {
                var overlap = item.VisibleRect.Intersection(other.VisibleRect);
                Expect(
                    overlap.Width < 1 || overlap.Height < 1,
                    $"\"{item.Caption}\" clear of \"{other.Caption}\" on {page}"
                );
            }
        }
    }
}

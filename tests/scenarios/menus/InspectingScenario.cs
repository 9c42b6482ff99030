namespace Kestrun.Scenarios;

/// <summary>Plays from a start menu once in every language, and looks at pages on a small, a common and a wide screen.</summary>
public abstract class InspectingScenario : Scenario
{
    protected static readonly (Resolution Size, bool IsTablet)[] Screens =
    [
        (new(800, 600), true),
        (new(2560, 1080), false),
        (new(1280, 720), false),
    ];

    protected override void Play()
    {
        Until(() => IsShown("New Game") && !GameStatus.fade, within: 30);
        for (var language = 0; language < Localization.Languages.Count; language++)
        {
            Choose(Localization.Picture("Flag"));
            Choose($"Language{language}");
            Inspect("language");
            Choose("Back");
            PlayInOneLanguage();
        }
    }

    /// <summary>Begins and ends on the start menu's main page.</summary>
    protected abstract void PlayInOneLanguage();

    /// <summary>No text or control is cut or lies on another. Where the page may scroll, its top and bottom may cut.</summary>
    protected void Inspect(string page, bool mayScroll = false)
    {
        foreach (var (size, isTablet) in Screens)
        {
            Screen.SetMode(size, fullScreen: false);
            WaitFrames(3);
            Screenshot($"{size.Width}-{Localization.CurrentLanguage}-{page}");
            ExpectEqual(GameStatus.isTablet, isTablet);
            ExpectTidy($"{page} at {size}", mayScroll);
        }
    }

    protected void InspectResult(string scene, string page)
    {
        UntilScene(scene, within: 40);
        Inspect(page);
        Until(() => GameStatus.fade, steer: () => Tap("space"));
    }

    private static void ExpectTidy(string page, bool mayScroll)
    {
        // What is drawn before the page's area lies behind it.
        var items = Shown
            .Items()
            .SkipWhile(item => item.Kind != GuiKind.Area)
            .Where(item => item.Kind is not (GuiKind.Area or GuiKind.Scroll))
            .ToList();
        Expect(items.Count > 0, $"something on {page}");
        foreach (var (index, item) in items.Index().Where(entry => entry.Item.IsVisible || !mayScroll))
        {
            var cut = item.ScreenRect.Size - item.VisibleRect.Size;
            Expect(cut.X < 1 && (mayScroll || cut.Y < 1), $"all of \"{item.Caption}\" on {page}");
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

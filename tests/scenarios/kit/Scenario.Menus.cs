namespace Kestrun.Scenarios;

// Captions are given as phrase names, so that a script works in any language.
public abstract partial class Scenario
{
    /// <summary>More wheel turns than any page is long.</summary>
    private const int MostScrollSteps = 60;

    /// <summary>Whether a control or a text with that caption is drawn, if only out of sight in a scroll area.</summary>
    protected static bool IsShown(string phrase) => Shown.Find(Localization.Translate(phrase)) is not null;

    /// <summary>Waits for a button or toggle, scrolls to it and clicks it.</summary>
    protected void Choose(string phrase) => Choose(() => Shown.Find(Localization.Translate(phrase)), phrase);

    protected void ChooseInTurn(params string[] phrases) => Array.ForEach(phrases, Choose);

    /// <summary>From a menu's first page, chooses one of the game's options and comes back.</summary>
    protected void ChooseOption(string option) => ChooseInTurn("Options", "Game", option, "Save/Back");

    /// <summary>Clicks the button of the row that a label begins.</summary>
    protected void ChooseAfter(string phrase) =>
        Choose(() => Shown.After(Localization.Translate(phrase), GuiKind.Button), phrase);

    /// <summary>Clicks the first button that shows a picture.</summary>
    protected void Choose(Texture? picture) =>
        Choose(() => Shown.Items().Find(item => item.Kind == GuiKind.Button && item.Picture == picture), $"{picture}");

    /// <summary>Clicks the slider below a label, at a share of its length.</summary>
    protected void Slide(string phrase, float share)
    {
        var box = ScrollTo(() => Shown.After(Localization.Translate(phrase), GuiKind.Slider), phrase).ScreenRect;
        Click(new Vector2(Scalar.Mix(box.X + 1, box.MaxX - 1, share), box.Center.Y));
    }

    private void Choose(Func<ShownItem?> find, string name)
    {
        Click(ScrollTo(find, name).Center);
        WaitFrames();
    }

    private ShownItem ScrollTo(Func<ShownItem?> find, string name)
    {
        Until(() => find() is not null, what: $"\"{name}\" on the screen");
        for (var step = 0; step < MostScrollSteps; step++)
        {
            var item = find()!;
            if (Vector2.Distance(item.ScreenRect.Size, item.VisibleRect.Size) < 1)
                return item;

            var list = Shown.Items().Find(other => other.Kind == GuiKind.Scroll);
            if (list is null)
                break;

            // Over the bar, where no inner list takes the wheel.
            var (box, toItem) = (list.VisibleRect, item.ScreenRect.Center - list.Center);
            PointAt(new Vector2(box.MaxX - 2, box.Y + 2));
            TurnWheel(MathF.Sign(item.ScreenRect.X < box.X || item.ScreenRect.MaxX > box.MaxX ? -toItem.X : toItem.Y));
        }
        throw new ScenarioFailure($"\"{name}\" cannot be brought into sight");
    }
}

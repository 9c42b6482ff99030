/*
 * Opens the command menu for one recruit or the whole squad, by a click on a bar of portraits or
 * by a function key. Both ways call ShowCommandMenu with either WholeSquad or an index into the
 * player's recruitedFriends list. Drawing the bar also removes recruits that no longer exist from
 * that list, which moves later recruits to lower indices and so to other keys.
 */
namespace Kestrun;

public sealed partial class PauseMenu
{
    private const string WholeSquadKey = "f12";

    /// <summary>
    /// Element 0 is "f1" and element 11 is "f12", so a recruit's list index is also the index of
    /// its key.
    /// </summary>
    private static readonly string[] RecruitKeys = [.. Enumerable.Range(1, 12).Select(number => $"f{number}")];

    private static List<FriendlyAI>? Squad => CurrentPlayer?.recruitFriend.IfExists()?.recruitedFriends;

    /// <summary>Draws the squad's portraits along the bottom of the screen.</summary>
    public void ShowRecruits()
    {
        Squad?.RemoveAll(static recruit => !recruit.Exists());
        if (Squad is not { Count: > 0 } squad)
            return;

        var layout = Game.shopGuiStyles;
        var style = Gui.Skin.Style(layout.buttonGuiStyle);
        var size = new GuiSize(layout.buttonWidth, layout.buttonHeight);
        var screen = PageWindow.ScreenSize;
        var top = screen.Y - layout.buttonHeight - style.padding.Y - 2 * style.margin.Y;

        using var area = Flow.Area(new Rect(0, top, screen.X, screen.Y), style);
        using var row = Flow.Row();
        Flow.Spring();
        if (squad.Count > 1 && Flow.Button(Localization.Translate("All"), style, size))
            ShowCommandMenu(WholeSquad);
        for (var i = 0; i < squad.Count; i++)
        {
            if (squad.Count > 1)
                Flow.Space(layout.buttonWidth / 2f);
            if (Flow.Button(PortraitOf(squad[i]), style, size))
                ShowCommandMenu(i);
        }
        Flow.Spring();
    }

    private static Texture? PortraitOf(FriendlyAI recruit)
    {
        if (recruit.aiAnim.IfExists()?.cd.IfExists() is { inVehicle: true })
            return recruit.inVehicleAvatar ?? recruit.avatar;
        return recruit.Object.IsActiveInHierarchy ? recruit.avatar : recruit.deactivatedAvatar ?? recruit.avatar;
    }

    private void ReadSquadKeys()
    {
        if (Squad is not { } squad)
            return;

        if (squad.Count > 1 && Input.WasKeyPressed(WholeSquadKey))
            ShowCommandMenu(WholeSquad);
        // Recruits past the twelfth have no key. The list is not cleaned up here, so an entry may
        // no longer exist and is checked before its key counts.
        for (var i = 0; i < Math.Min(squad.Count, RecruitKeys.Length); i++)
        {
            if (squad[i].Exists() && Input.WasKeyPressed(RecruitKeys[i]))
                ShowCommandMenu(i);
        }
    }
}

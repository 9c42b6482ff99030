/*
 * Gives orders to the player's recruits through the modal dialog. ShowCommandMenu stores who is
 * addressed, DrawCommands turns a button press into an order, and Give speaks it, carries it out
 * and closes the dialog. A move order needs a second step: it leaves showDestination set, and
 * MarkDestination sends the recruits off at a click. Both steps pick their recruits through
 * Addressed, so recruitNumber and addressedRecruit must outlast the dialog.
 */
namespace Kestrun;

public sealed partial class PauseMenu
{
    private const float MarkingReach = 100;

    private static readonly string[] RecruitTitles = ["To one", "To two", "To three", "To four", "To five", "To six"];

    /// <summary>Kept itself, since the squad may shrink while the dialog or the marking runs.</summary>
    private FriendlyAI? addressedRecruit;

    /// <summary>Numbered as the player's voice lines are.</summary>
    private enum Order
    {
        Move = 1,
        Return,
        CeaseFire,
        FireAtWill,
        Dismiss,
    }

    /// <summary>Opens the commands for the recruit at an index, or with -1 for the whole squad.</summary>
    public void ShowCommandMenu(int i)
    {
        // For WholeSquad, which is -1, this yields null, as it does for an index past the end.
        addressedRecruit = Squad?.ElementAtOrDefault(i);
        // Index 2 gives "To three"; from index 6 on the titles run out and the number is built in,
        // as in "To 7".
        var title = i == WholeSquad ? "To all recruits" : RecruitTitles.ElementAtOrDefault(i) ?? $"To {i + 1}";
        OpenDialog(title, i, receiver: null);
    }

    private void DrawCommands()
    {
        if (Translated.Button("Move to ...") && Give(Order.Move, _ => { }))
        {
            // Comes after Give, because closing the dialog can lock the cursor that the marking
            // needs.
            LockCursor(false);
            showDestination = true;
        }
        if (Translated.Button("Return To Formation"))
            Give(Order.Return, recruit => recruit.Object.Send("CommandReturn"));
        if (Translated.Button("Cease Fire"))
            Give(Order.CeaseFire, recruit => recruit.Object.Send("CommandCeaseFire"));
        if (Translated.Button("Fire At Will"))
            Give(Order.FireAtWill, recruit => recruit.Object.Send("CommandFireAtWill"));
        if (Translated.Button("Dismiss"))
            Give(Order.Dismiss, Dismiss);
    }

    /// <summary>Closes the dialog; false when nobody is left to take the order.</summary>
    private bool Give(Order order, Action<FriendlyAI> carryOut)
    {
        var addressed = Addressed();
        // The recruit's place is looked up before the order is carried out: after Dismiss, IndexOf
        // would give -1, which stands for the whole squad.
        if (addressed.Count > 0 && CurrentPlayer?.playerSpeech.IfExists() is { } voice)
            Run(voice.SayCommand((int)order, recruitNumber == WholeSquad ? WholeSquad : Squad!.IndexOf(addressed[0])));

        // FindAll made a separate list, so Dismiss can shrink the squad during this loop.
        addressed.ForEach(carryOut);
        CloseDialog();
        return addressed.Count > 0;
    }

    private static void Dismiss(FriendlyAI recruit)
    {
        recruit.Dismiss();
        Squad?.RemoveAll(member => member == recruit || !member.Exists());
    }

    private List<FriendlyAI> Addressed() =>
        Squad?.FindAll(recruit => recruit.Exists() && (recruitNumber == WholeSquad || recruit == addressedRecruit))
        ?? [];

    private void MarkDestination()
    {
        if (!Input.WasKeyPressed(Keys.MouseLeft) || CurrentPlayer is not { } player || !Camera.Main.Exists())
            return;

        var ray = Camera.Main.ScreenToRay(Input.PointerPosition);
        // A click that hits nothing within reach leaves the marking on, so the player can click
        // again.
        if (!Physics.Raycast(ray, out var hit, MarkingReach, player.playerSpeech.commands.navmeshMask))
            return;

        var addressed = Addressed();
        foreach (var recruit in addressed)
        {
            // The whole squad keeps its formation around the point, turned with the player; a
            // single recruit goes to the point itself.
            var place =
                recruitNumber == WholeSquad ? player.playerTransform.Rotation * recruit.offsetFromPlayer : Vector3.Zero;
            recruit.Object.Send("CommandMove", hit.Point + place);
        }
        if (addressed.Count > 0)
            Run(player.playerSpeech.SayCommandWhere());
        Run(EndMarking());
    }

    /// <summary>The marking outlasts the click, so that the click does not also fire the gun.</summary>
    private Routine EndMarking()
    {
        LockCursor(true);
        while (Input.IsKeyHeld(Keys.MouseLeft))
            yield return Wait.Frame;
        yield return Wait.Frame;
        showDestination = false;
    }
}

namespace Kestrun;

// One modal window at a time stands over the running game, with the HUD hidden.
public sealed partial class PauseMenu
{
    /// <summary>In place of a recruit's index: the dialog is a plain one, or commands the whole squad.</summary>
    private const int PlainDialog = -2,
        WholeSquad = -1;

    private int recruitNumber = PlainDialog;
    private string dialogTitle = "";
    private IReadOnlyList<string> dialogText = [];
    private string dialogFunction = "";
    private SceneObject? dialogScript;

    /// <summary>The dialog was confirmed by key in this frame.</summary>
    private bool dialog;

    /// <summary>
    /// Opens a plain dialog, unless one is open. Confirming it sends the message <paramref name="func"/>
    /// to <paramref name="script"/>; without that the dialog only informs.
    /// </summary>
    public void Dialog(string title, IReadOnlyList<string> text, string func, SceneObject? script)
    {
        if (showDialog)
            return;

        (dialogText, dialogFunction) = (text, func);
        showDestination = false;
        OpenDialog(title, PlainDialog, script);
    }

    public void CloseDialog()
    {
        dialogScript = null;
        showDialog = dialog = false;
        if (!GameStatus.isAdShown)
            LockCursor(true);
        HideGUI(false);
        Run(Skip());
    }

    /// <summary>Shows the current task and marks it as read.</summary>
    public void ShowCurrentTask()
    {
        var task = GameStatus.currLevelTask;
        if (task.Length == 0)
            return;

        Dialog("Current Task", [task], "", null);
        if (LevelStatus.buttonController.IfExists() is { } hud)
            Run(hud.SetNewTask(task, false, 0));
    }

    /// <summary>Draws the open dialog: the plain one, or the commands for a recruit or the squad.</summary>
    public void ShowDialog(int index)
    {
        var isPlain = index == PlainDialog;
        BeginPage(
            PageWindow.SmallShare * Settings.menuWidth,
            (isPlain ? PageWindow.SmallShare : 1) * Settings.menuHeight
        );
        Flow.Spring();
        if (isPlain)
        {
            foreach (var line in dialogText)
                Translated.Label(line);
        }
        else
        {
            DrawCommands();
        }
        Flow.Spring();
        EndPage();
    }

    /// <summary>Draws the buttons that answer the dialog.</summary>
    public void ShowButtons()
    {
        if (dialogScript.IfExists() is not { } receiver)
        {
            if (Translated.Button(recruitNumber == PlainDialog ? "Ok" : "Cancel") || dialog)
                CloseDialog();
            return;
        }

        using var row = Flow.Row();
        Flow.Spring();
        if (Translated.Button("Ok") || dialog)
        {
            // Closing shows the HUD, which the receiver may be about to hide.
            CloseDialog();
            receiver.Send(dialogFunction);
        }
        if (Translated.Button("Cancel"))
            CloseDialog();
        Flow.Spring();
    }

    private void OpenDialog(string title, int addressee, SceneObject? receiver)
    {
        (dialogTitle, recruitNumber, dialogScript) = (title, addressee, receiver);
        (showDialog, dialog) = (true, false);
        LockCursor(false);
        HideGUI(true);
        Run(Skip());
    }

    private void ReadDialogKeys()
    {
        if (!hideGUI || Input.WasPressed(Buttons.Cancel))
            CloseDialog();
        else if (recruitNumber == PlainDialog && !skip)
            dialog = Input.WasPressed(Buttons.Action);
    }
}

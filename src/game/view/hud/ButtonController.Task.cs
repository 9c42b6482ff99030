namespace Kestrun;

// The task line: the current task, and its button, which is lit until the task has been read.
public sealed partial class ButtonController
{
    private const float ReminderDelay = 2;

    /// <summary>Grows when the tasks that are still waiting lose their meaning.</summary>
    private int taskEpoch;

    public void ShowTaskButton(bool show) => task.Show(show);

    public void SetNewTaskDelayed(string newTask) => Run(SetNewTask(newTask, notread: true, ReminderDelay));

    /// <summary>A quest that ends before its task was shown must not have it shown afterwards.</summary>
    public void DropWaitingTasks() => taskEpoch++;

    /// <param name="notread">The task arrives after the delay, with a sound, and lights the button.</param>
    public Routine SetNewTask(string newTask, bool notread, float delay)
    {
        var isNew = GameStatus.currLevelTask != newTask;
        if (isNew)
        {
            var epoch = taskEpoch;
            if (notread)
                yield return Wait.Seconds(delay);
            if (epoch != taskEpoch || Clock.LevelTime < delay)
                yield break;

            task.Show(newTask != "");
            if (notread && newTask != "")
                CurrentPlayer?.au.PlayOneShot(levelTaskSound);
        }

        if (isNew || !notread)
            task.Light(notread);
        GameStatus.currLevelTask = newTask;
    }
}

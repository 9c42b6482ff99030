namespace Kestrun.Workbench;

/// <summary>The seconds from the process's start until the window offers a new game, for one who skips the opening movie.</summary>
internal sealed class MenuPlay : MeasuredPlay
{
    private double seconds;

    public double Measure()
    {
        Perform(inWindow: true);
        return seconds;
    }

    protected override void Play()
    {
        Until(() => LevelStatus.introIsPlaying);
        Tap(Keys.Return);
        Until(() => IsShown("New Game") && !GameStatus.fade);
        seconds = FreshProcess.Age.TotalSeconds;
    }
}

using Kestrun.Scenarios;

namespace Kestrun.Workbench;

/// <summary>A play of the shipped game that yields a measurement. Unlike a test's, it may arrange the world by hand.</summary>
internal abstract class MeasuredPlay : CampaignScenario
{
    protected const double Megabyte = 1024 * 1024;

    /// <summary>Hit points that outlast any measurement.</summary>
    protected const float Unkillable = 1e6f;

    public static readonly string[] Levels = ["Level01", "Level02", "Level03"];

    private MeasuringStage? stage;

    public override string Name => GetType().Name;

    protected static SceneObject Place(string template, float x, float z, float yaw = 0) =>
        Assets
            .Load<Template>($"templates/{template}.yaml")
            .Instantiate(GroundAt(x, z) + Vector3.Up * 0.1f, Quaternion.FromAngles(0, yaw, 0));

    /// <summary>Runs the play to its end, which it must reach without a logged error.</summary>
    protected void Perform(bool inWindow = false)
    {
        var outcome = Run(new PlayOptions { OpenStage = setup => stage = new MeasuringStage(setup, inWindow) });
        if (!outcome.IsOk)
            throw new InvalidOperationException(outcome.ToString());
    }

    protected void Record(FrameLog log, Action steps)
    {
        stage!.Log = log;
        steps();
        stage.Log = null;
    }

    /// <summary>Starts a new game, and walks up the pier to the pistol.</summary>
    protected void ArriveArmed()
    {
        StartNewGame();
        Hero.playerHealth.hitPoints = Hero.playerHealth.maximumHitPoints = Unkillable;
        Collect("Pistol");
        Until(() => Hero.CurrentGun is not null && !TPSAnimation.busy);
        Hero.CurrentGun!.clips = 999;
    }

    /// <summary>Goes from the start menu to a level, and back when <paramref name="stay"/> is done. The first visit must be to the first level.</summary>
    protected void Visit(string level, Action stay)
    {
        UntilStartMenu();
        if (level == Levels[0])
            Choose("New Game");
        else
        {
            Choose("Load Game");
            ChooseAfter(Manager.levels[Manager.IndexOfLevel(level)].levelDescription);
        }
        UntilLevel(level);
        stay();

        UnlockLevels();
        Tap(Buttons.Cancel);
        Choose("Main Menu");
        UntilStartMenu();
    }

    private static void UnlockLevels()
    {
        Preferences.SetInt(Manager.levels[0].quests[0].level, (int)QuestState.Done);
        foreach (string level in Levels[..^1])
            Preferences.SetInt(level, 1);
    }
}

namespace Kestrun;

/// <summary>A flood that rises while its quest is active and recedes once the quest is done.</summary>
public sealed class WaterLevel : Component
{
    private const float SettledWithin = 0.01f;

    public int questIndex = 12;
    public SceneObject waterSurfNormal = null!;

    /// <summary>The surface that rises, which may be the usual one.</summary>
    public SceneObject waterSurfToMove = null!;
    public SceneObject? underwaterSurf;
    public float maxWaterLevel = 20;

    /// <summary>The height from which the rise takes <see cref="speedTime"/> in place of <see cref="upTime"/>.</summary>
    public float speedWaterLevel = 6;
    public float startWaterLevel;

    // Smoothing times, in seconds.
    public float speedTime = 30;
    public float upTime = 320;
    public float downTime = 30;

    /// <summary>The flood is rising or receding.</summary>
    [Transient]
    public bool triggered;

    /// <summary>The usual level.</summary>
    [Transient]
    public float currWaterLevel;

    private bool reached;
    private bool busy;
    private float bVelocity;

    private static QuestState? CurrentQuestState => GameStatus.instance.IfExists()?.CurrentQuest?.questState;

    private float Height => waterSurfToMove.Transform.Position.Y;

    protected override void OnStart()
    {
        currWaterLevel = waterSurfNormal.Transform.Position.Y;
        Run(Check());
    }

    protected override void OnLateFrame()
    {
        if (busy)
            return;

        if (!triggered && IsOwnQuest(QuestState.Activated))
        {
            triggered = true;
            Action(prepare: true);
        }

        // While an intro or a cut scene has the view, the sea waits: a game loaded in the flood's quest plays the level's
        // intro first, and the water must not have risen by the time the player has his hands back.
        if (!triggered || LevelStatus.introIsPlaying)
            return;

        if (reached)
            Recede();
        else
            Rise();
    }

    /// <summary>Puts the usual level in force when the level is entered with the flood's quest already done.</summary>
    public Routine Check()
    {
        while (Clock.LevelTime <= 0 || !Surroundings.IsSceneSettled)
            yield return Wait.Frame;

        if (IsOwnQuest(QuestState.Done))
            Surroundings.Water?.SetWaterLevel(currWaterLevel);
    }

    /// <summary>Shows the flood's surface at its starting height, or the usual one again.</summary>
    public void Action(bool prepare)
    {
        if (waterSurfToMove != waterSurfNormal)
            (waterSurfNormal.IsActive, waterSurfToMove.IsActive) = (!prepare, prepare);

        float height = prepare ? startWaterLevel : currWaterLevel;
        SetHeight(waterSurfToMove, height);
        SetHeight(underwaterSurf, height);
        LevelStatus.useGlobalWaterLevel = prepare;
    }

    public Routine SaveWaterLevel()
    {
        yield return Wait.Frame;
        Preferences.SetFloat($"{GameStatus.currQuestIndex}{SaveKeys.WaterLevel}", currWaterLevel);
    }

    /// <summary>Stops a running flood for good.</summary>
    public void ResetWater()
    {
        if (!triggered)
            return;

        busy = true;
        End();
        Surroundings.Water?.SetWaterLevel(currWaterLevel);
    }

    private bool IsOwnQuest(QuestState state) => GameStatus.currQuestIndex == questIndex && CurrentQuestState == state;

    private void Rise()
    {
        MoveToward(maxWaterLevel, Height < speedWaterLevel ? upTime : speedTime);
        if (CurrentQuestState != QuestState.Done)
            return;

        (bVelocity, reached) = (0, true);
        Run(SaveWaterLevel());
    }

    private void Recede()
    {
        MoveToward(currWaterLevel, downTime);
        if (MathF.Abs(Height - currWaterLevel) < SettledWithin)
            End();
    }

    private void MoveToward(float goal, float smoothTime)
    {
        float height = Scalar.Spring(Height, goal, ref bVelocity, smoothTime, Clock.FrameTime);
        SetHeight(waterSurfToMove, height);
        underwaterSurf.IfExists()?.Transform.Position = waterSurfToMove.Transform.Position;
        Surroundings.Water?.waterLevel = height;
    }

    private void End()
    {
        Action(prepare: false);
        triggered = reached = false;
    }

    private static void SetHeight(SceneObject? surface, float height)
    {
        if (surface.Exists())
            surface.Transform.Position = surface.Transform.Position with { Y = height };
    }
}

/*
 * Decides when the level's gate opens, when its exit unlocks and when the level ends. PrepareGoals
 * must run first: it sets the starting state and copies the targets into GameStatus, where
 * CheckGoals compares them with the running counts and starts OpenGate or UnlockLevelExit.
 * LevelScore is a second way in, since enough money also unlocks the exit and too large a penalty
 * ends the game. UnlockLevelExit goes on to LevelCompleted only when useLevelGoal is off;
 * otherwise that call has to come from elsewhere. The routines use the cut-scene views, which
 * share one countdown.
 */
namespace Kestrun;

// The level's goals, its money, its gate and its exit.
public sealed partial class LevelStatus
{
    /// <summary>
    /// PrepareGoals copies this and the next two targets into GameStatus, and the goal checks read
    /// the copies, so a later change here does not reach them.
    /// </summary>
    public int enemiesOnLevel;
    public int bossesOnLevel;
    public int itemsNeeded;

    /// <summary>Money that unlocks the exit whatever the other goals; 0 for none.</summary>
    public int scoreNeeded;

    public bool needToKillAllEnemies;
    public bool needToFindAllItems;
    public bool needToOpenAllDoors;
    public bool needToCompleteQuests;
    public bool needToDestroyObjects;
    /// <summary>
    /// An empty list counts as all destroyed.
    /// </summary>
    public List<SceneObject> objectsToDestroy = [];
    public NegativeScore negativeScore = new();
    public Gate gate = new();

    /// <summary>The barrier that goes when the exit unlocks.</summary>
    public SceneObject? exitGateway;
    public Transform? unlockedGateCamera;
    public AudioClip? unlockedGateSound;
    public string unlockedGateText = "Exit Unlocked";
    /// <summary>
    /// At 0 or less, the view lasts as long as the camera's own clip.
    /// </summary>
    public float unlockedGateTime = 2;

    /// <summary>The level ends at its goal object; off, it ends as soon as the exit unlocks.</summary>
    public bool useLevelGoal = true;
    public SceneObject? levelGoal;
    public Transform? levelCompleteCamera;
    public AudioClip? levelCompleteSound;
    public string levelCompleteText = "Level Completed";
    /// <summary>
    /// Without a closing camera this is a plain wait; with one, 0 or less means the length of its
    /// clip.
    /// </summary>
    public float levelCompleteTime = 2;
    public bool hidePlayer;

    /// <summary>The exit is unlocked, or needs no unlocking.</summary>
    [Transient]
    public bool unlocked;

    private ClipPlayer? exitGatewayAnim;
    private ClipPlayer? levelGoalAnim;
    /// <summary>
    /// Goals and money can both start the unlocking, so this flag, not unlocked, keeps the barrier,
    /// the notice and the view to one showing.
    /// </summary>
    private bool hasShownUnlock;
    private bool hasCompleted;

    /// <summary>
    /// scoreNeeded is not among these, so a level with only a money target starts with unlocked
    /// set.
    /// </summary>
    private bool HasGoals =>
        needToKillAllEnemies
        || needToFindAllItems
        || needToOpenAllDoors
        || needToCompleteQuests
        || needToDestroyObjects;

    /// <summary>
    /// All three keys must have been used, however many doors the level has; without a player the
    /// answer is false.
    /// </summary>
    private static bool AreAllDoorsOpened =>
        player.Exists() && player is { firstKeyUsed: true, secondKeyUsed: true, thirdKeyUsed: true };

    /// <summary>The phrase for the first goal that is not met, or null when all are.</summary>
    public string? FirstUnmetGoal()
    {
        // Enemies and bosses are counted apart, so surplus kills of one kind do not make up for
        // the other.
        if (
            needToKillAllEnemies
            && (
                GameStatus.enemiesKilled < GameStatus.enemiesOnLevel
                || GameStatus.bossesKilled < GameStatus.bossesOnLevel
            )
        )
            return "Not all enemies were killed yet";
        if (needToFindAllItems && GameStatus.itemsFound < GameStatus.itemsOnLevel)
            return "Not all items were found yet";
        if (needToOpenAllDoors && !AreAllDoorsOpened)
            return "Not all doors were opened yet";
        if (needToCompleteQuests && !questsCompleted)
            return "Not all quests were completed yet";
        if (needToDestroyObjects && !CheckObjects())
            return "Not all required objects were destroyed yet";
        return null;
    }

    /// <summary>Whether all the objects to destroy are gone.</summary>
    public bool CheckObjects() => !objectsToDestroy.Exists(static target => target.Exists());

    /// <summary>Every award of money, and with a negative score every penalty.</summary>
    public void LevelScore(int score, bool showScoreInfo)
    {
        // The sign picks the branch and stays on the amount, so a penalty arrives as a negative
        // number. Zero does nothing and shows no notice.
        if (score > 0)
            Award(score, showScoreInfo);
        else if (score < 0)
            Penalise(score, showScoreInfo);
    }

    public Routine OpenGate()
    {
        // Set ahead of the wait, so that a CheckGoals call during the view does not open the gate
        // again.
        gate.gateUsed = true;
        RemoveBarrier(gate.gateObject, gate.gateAnim, gate.gateSound);
        Notify(gate.gateText);
        yield return Run(ShowBriefly(gate.gateCamera, gate.gateTime));
    }

    public Routine UnlockLevelExit()
    {
        unlocked = true;
        if (hasShownUnlock)
            yield break;

        hasShownUnlock = true;
        // The barrier starts to go before the view begins, so the camera can show it.
        RemoveBarrier(exitGateway, exitGatewayAnim, unlockedGateSound);
        levelGoal.IfExists()?.IsActive = true;
        Notify(unlockedGateText);
        yield return Run(ShowBriefly(unlockedGateCamera, unlockedGateTime));

        // ShowBriefly ends early when the player dies, so the level's end has to wait here until
        // the player is back.
        while (IsPlayerDead)
            yield return Wait.Frame;
        if (!useLevelGoal)
            Run(LevelCompleted());
    }

    /// <summary>Books the level and leads to the statistics screen, once.</summary>
    public Routine LevelCompleted()
    {
        if (hasCompleted)
            yield break;

        // Set before the wait, so a second call during the closing view neither books the score
        // nor loads the next scene again.
        hasCompleted = true;
        yield return Run(Complete());
    }

    private void PrepareGoals()
    {
        gate.gateAnim = HoldAnimation(gate.gateObject);
        exitGatewayAnim = HoldAnimation(exitGateway);
        levelGoalAnim = HoldAnimation(levelGoal);
        levelGoal?.IsActive = false;
        // Without this, a level with no goals would look like one whose goals are all met, and the
        // first CheckGoals would unlock it, or even complete it when useLevelGoal is off.
        unlocked = !HasGoals;
        negativeScore.currNegativeScoreNeeded = negativeScore.negativeScoreNeeded;
        GameStatus.enemiesOnLevel = enemiesOnLevel;
        GameStatus.bossesOnLevel = bossesOnLevel;
        GameStatus.itemsOnLevel = itemsNeeded;
    }

    private void CheckGoals()
    {
        if (!unlocked && FirstUnmetGoal() is null)
            Run(UnlockLevelExit());
        if (!unlocked && !gate.gateUsed && gate.gateObject.Exists() && IsGateConditionMet())
            Run(OpenGate());
    }

    /// <summary>
    /// A target of 0 is met at once: with no enemies and no bosses set, AllEnemiesKilled holds
    /// before any kill. Types not listed, such as GateOff, never open the gate from here.
    /// </summary>
    private bool IsGateConditionMet() =>
        gate.gateType switch
        {
            GateType.AllEnemiesKilled => GameStatus.enemiesKilled == GameStatus.enemiesOnLevel
                && GameStatus.bossesKilled == GameStatus.bossesOnLevel,
            GateType.AllItemsFound => GameStatus.itemsFound == GameStatus.itemsOnLevel,
            GateType.AllDoorsOpened => AreAllDoorsOpened,
            GateType.AllObjectsDestroyed => CheckObjects(),
            _ => false,
        };

    private void Award(int money, bool announces)
    {
        GameStatus.levelScore += money;
        if (announces)
            Notify($"{Localization.Translate("Money")} + {money}");
        // With 500 needed and 480 held, an award of 50 gives 530 and unlocks the exit. Later
        // awards start the routine again, and it stops at hasShownUnlock.
        if (scoreNeeded > 0 && GameStatus.levelScore >= scoreNeeded)
            Run(UnlockLevelExit());
    }

    private void Penalise(int penalty, bool announces)
    {
        GameStatus.negativeScore += penalty;
        // The limit is negative, and 0 or more turns it off. The total must pass it: with a limit
        // of -100, a total of -100 plays on and -110 ends the game. That notice appears even when
        // the penalty itself is not announced.
        if (negativeScore.negativeScoreNeeded < 0 && GameStatus.negativeScore < negativeScore.negativeScoreNeeded)
        {
            Notify(negativeScore.gameOverText);
            Run(pauseMenu.GameOver(true));
        }
        else if (announces)
            Notify(negativeScore.scoreInfoText);
    }

    private Routine Complete()
    {
        // The score is booked before the closing view and the loading of the statistics scene.
        GameStatus.instance.GetScore(player.IfExists());
        if (useLevelGoal && levelGoal.Exists())
        {
            PlayAudioClip(levelCompleteSound, 1, 1, levelGoal.Transform.Position, 1);
            TryPlay(levelGoalAnim);
        }

        Notify(levelCompleteText);
        yield return levelCompleteCamera.Exists()
            ? Run(ShowClosingView(levelCompleteCamera))
            : Wait.Seconds(levelCompleteTime);

        pauseMenu.IfExists()?.gameOver = true;
        GameStatus.LoadLevelWithProgress(GameStatus.instance.scoreLevel, GameStatus.instance.mainMenu.fadeTexture);
    }

    /// <summary>
    /// Stops the clip from playing by itself, so that it waits for RemoveBarrier or Complete.
    /// Without a holder or a clip player the result is null, which TryPlay accepts.
    /// </summary>
    private static ClipPlayer? HoldAnimation(SceneObject? holder)
    {
        var animation = holder?.GetBelow<ClipPlayer>();
        animation?.PlaysAutomatically = false;
        return animation;
    }

    private static void RemoveBarrier(SceneObject? barrier, ClipPlayer? animation, AudioClip? sound)
    {
        if (!barrier.Exists())
            return;

        barrier.GetBelow<AudioSource>()?.Stop();
        PlayAudioClip(sound, 1, 1, barrier.Transform.Position, 1);
        // A barrier with a clip stays active, since switching it off would cut the animation
        // short; one without a clip just disappears. The sound has a holder of its own and plays
        // on either way.
        if (!TryPlay(animation))
            barrier.IsActive = false;
    }
}

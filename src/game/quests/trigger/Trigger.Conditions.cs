/*
 * Decides when a trigger fires. StartCondition deals with the types that are settled at the start
 * or need a routine, OnFrame polls IsSetOff for the others, and collisions and Detonate come in
 * from outside; they end in Fire. Polled conditions with memory share the field triggered through
 * Becomes and FirstHolds, which works because a trigger has a single triggerType. That type also
 * decides whether foundItemNumber is a count of items, a quest index, a number of lives or a zone.
 */
namespace Kestrun;

public sealed partial class Trigger
{
    // Seconds between counts of the objects that can be damaged.
    private const float ShortestDamagePoll = 0.2f;
    private const float LongestDamagePoll = 0.5f;

    /// <summary>The condition held when it was last looked at. Enabling does not clear this.</summary>
    private bool triggered;
    private int lastDay;

    /// <summary>
    /// Null unless the current quest is the one this trigger waits for, so the quest conditions are
    /// false during other quests.
    /// </summary>
    private Quests? WatchedQuest => GameStatus.currQuestIndex == foundItemNumber ? Stage.Game.CurrentQuest : null;

    protected override void OnFrame()
    {
        // There may be no player; the conditions that ask about one are then false.
        if (IsSetOff(Stage.Player))
            Fire();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (triggerType == TriggerType.OnCollide && Stage.IsPlayer(other, vehicleCanTrigger))
            Fire();
    }

    public void Detonate()
    {
        if (triggerType == TriggerType.OnDetonate)
            Fire();
    }

    public bool CanSeeTarget() => Stage.SeesPlayer(Transform.Position, actionKeyDistance);

    /// <summary>Fires, once, when there are fewer objects tagged "Damage" than there have been.</summary>
    public Routine OnDamage()
    {
        // The highest count so far is the bar, and a rise lifts it: counts of 3, 5, 5, 4 end the
        // loop at 4. A loss made good by a new object between two counts goes unnoticed.
        for (var most = 0; Find.AllTagged(Tags.Damage).Length is var count && count >= most; most = count)
            yield return Wait.Seconds(Rng.Range(ShortestDamagePoll, LongestDamagePoll));

        Fire();
        used = true;
    }

    /// <summary>The conditions that are looked at in every frame. Those without memory hold for as long as they are true.</summary>
    private bool IsSetOff(Player? player) =>
        triggerType switch
        {
            TriggerType.ActionKey => Marker.WasActionPressed && CanSeeTarget(),
            TriggerType.ItemFound => GameStatus.itemsFound == foundItemNumber,
            TriggerType.PlayerHasFirstKey => player is { hasFirstKey: true },
            TriggerType.PlayerUsedFirstKey => player is { firstKeyUsed: true },
            TriggerType.PlayerHasSecondKey => player is { hasSecondKey: true },
            TriggerType.PlayerUsedSecondKey => player is { secondKeyUsed: true },
            TriggerType.PlayerHasThirdKey => player is { hasThirdKey: true },
            TriggerType.PlayerUsedThirdKey => player is { thirdKeyUsed: true },
            TriggerType.PlayerDetectedEnemy => Becomes(player is { playerSpeech.wasDetected: true }),
            TriggerType.OnPlayerDeath => Becomes(player is { isDead: true }),
            TriggerType.OnGamePaused => Becomes(Clock.TimeScale == 0),
            TriggerType.PlayerGotInCar => Becomes(LevelStatus.vehicle),
            TriggerType.PlayerGotOutCar => Becomes(!LevelStatus.vehicle),
            TriggerType.OnQuestActivate => FirstHolds(WatchedQuest?.questState == QuestState.Activated),
            TriggerType.OnQuestComplete => FirstHolds(
                WatchedQuest is { questState: QuestState.Done } quest
                    && quest.number == Stage.Game.completedQuestsCounter
            ),
            TriggerType.PlayerLivesLeft => FirstHolds(player is not null && HasLivesLeft(player)),
            TriggerType.OnNextDayStarted => HasDayChanged(),
            _ => false,
        };

    private void StartCondition()
    {
        switch (triggerType)
        {
            case TriggerType.FromStart:
                Run(FireAfterDelay());
                break;
            case TriggerType.OnDamage:
                Run(OnDamage());
                break;
            case TriggerType.AllSpawnEnemiesKilled:
                GatherSpawners();
                break;
            // A later quest counts too: with foundItemNumber 2, a start at index 2 or 3 fires, and
            // one at 1 does not.
            case TriggerType.OnStartQuestNumber when GameStatus.currQuestIndex >= foundItemNumber:
                Fire();
                break;
            case TriggerType.OnNextDayStarted:
                // Taking the present day first keeps a level that starts on day 3 from seeing a
                // change in its first frame.
                lastDay = Stage.Sky?.day ?? lastDay;
                break;
            case TriggerType.OnStartAIZone:
                Run(FireInStartZone());
                break;
        }
    }

    /// <summary>
    /// True only in the frame where the condition starts to hold: false, true, true, false, true
    /// fires at the second and fifth look. The memory starts out false, so a condition that holds
    /// at the first look fires at once, as PlayerGotOutCar does for a player on foot.
    /// </summary>
    private bool Becomes(bool holds)
    {
        var held = triggered;
        triggered = holds;
        return holds && !held;
    }

    /// <summary>
    /// Feeding the memory back keeps it set, so the same run of values fires at the second look
    /// only.
    /// </summary>
    private bool FirstHolds(bool holds) => Becomes(holds || triggered);

    /// <summary>
    /// The lives must match exactly. With the switch set, a dead player counts only once the menu
    /// shows that the game is over.
    /// </summary>
    private bool HasLivesLeft(Player player) =>
        player.playerHealth.lives == foundItemNumber
        && (!animCameraHidesPlayer || !player.isDead || Stage.Menu is { gameOver: true });

    private bool HasDayChanged()
    {
        var before = lastDay;
        // Without a sky the day stays as it was, so no change is reported.
        lastDay = Stage.Sky?.day ?? lastDay;
        return lastDay != before;
    }

    private Routine FireAfterDelay()
    {
        yield return Wait.Seconds(fromStartDelay);
        Fire();
    }

    // The saved zone is restored during the level's first frame.
    private Routine FireInStartZone()
    {
        while (Clock.LevelTime <= 0)
            yield return Wait.Frame;
        // Looked at once only; a zone set later by SetAIZone does not fire this trigger.
        if (LevelStatus.aiZone == foundItemNumber)
            Fire();
    }
}

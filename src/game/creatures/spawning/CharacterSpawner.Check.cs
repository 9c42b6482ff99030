/*
 * Decides at each check what the spawner does next. CheckEnemies reads the clock first, because
 * tending and restarting both depend on timeToDestroy. It then tends the characters it has or,
 * with none left, restarts or tests whether the spawner is cleared. A player in range sets off one
 * entry roll, and Respawn runs only if that roll passed and the condition holds. Restart sets
 * wasOutside and allow again, which makes a new roll possible.
 */
namespace Kestrun;

// The periodic check: when a run starts, when the spawner starts over, and when it is done with for good.
public abstract partial class CharacterSpawner
{
    /// <summary>An entry roll is due.</summary>
    private bool allow = true;

    /// <summary>The last entry roll passed.</summary>
    private bool probability;

    private bool timeToRespawn = true;
    private bool timeToDestroy;

    /// <summary>The game day of the last spawn or restart.</summary>
    private int day = 1;

    /// <summary>The first game day on which a timed spawner may spawn again.</summary>
    private int respawnDay = 1;

    /// <summary>Whether a run was begun and not finished.</summary>
    protected virtual bool IsRunCutShort => false;

    private static int Today => LevelStatus.skySystem.IfExists()?.day ?? 1;

    private static float TimeOfDay => LevelStatus.skySystem.IfExists()?.time ?? 0;

    private bool SpansMidnight => timeFrom >= timeTo;

    /// <summary>
    /// From 22 to 6, both 23 and 3 are inside and 12 is not. Equal times count as spanning midnight
    /// and shut out only that exact moment.
    /// </summary>
    private bool IsInTimeWindow =>
        SpansMidnight ? TimeOfDay > timeFrom || TimeOfDay < timeTo : TimeOfDay > timeFrom && TimeOfDay < timeTo;

    private bool IsResting =>
        respawnDay != day && (Today < respawnDay || (Today == respawnDay && SpansMidnight && TimeOfDay <= timeFrom));

    private bool IsConditionMet =>
        respawnType switch
        {
            SpawnIf.PlayerHasFirstKey => LevelStatus.player.hasFirstKey,
            SpawnIf.PlayerUsedFirstKey => LevelStatus.player.firstKeyUsed,
            SpawnIf.PlayerHasSecondKey => LevelStatus.player.hasSecondKey,
            SpawnIf.PlayerUsedSecondKey => LevelStatus.player.secondKeyUsed,
            SpawnIf.PlayerHasThirdKey => LevelStatus.player.hasThirdKey,
            SpawnIf.PlayerUsedThirdKey => LevelStatus.player.thirdKeyUsed,
            SpawnIf.ItemFound => GameStatus.itemsFound == foundItemNumber,
            SpawnIf.SpecificTime => timeToRespawn && !IsResting,
            _ => true,
        };

    public void CheckEnemies()
    {
        if (!LevelStatus.player.Exists())
            return;

        var distance = Vector3.Distance(Transform.Position, LevelStatus.player.playerTransform.Position);
        ReadClock();
        if (arr.Count > 0)
            TendCharacters(distance);
        else if (IsRestartDue(playerHasLeft: distance > spawnRange))
            Restart();
        else
            TestCleared();

        if (!wasOutside || distance >= spawnRange)
            return;

        if (allow)
            RollEntry();
        if (!cleared && probability && IsConditionMet)
            Run(Respawn());
    }

    protected virtual void Restart()
    {
        var earnedPause = pauseInDays >= 1 && killedEnemies == numberOfEnemies && inRangeProbability == 1;
        // Killing all on day 3 with a pause of 2 gives day 6, or day 5 if the window spans
        // midnight, since IsResting then also holds through day 5 until timeFrom.
        respawnDay = earnedPause ? Today + pauseInDays + (SpansMidnight ? 0 : 1) : Today;
        day = Today;
        wasOutside = true;
        allow = true;
        SetRandom();
    }

    private void ReadClock()
    {
        var isNewDay = day != Today;
        if (respawnType == SpawnIf.SpecificTime)
        {
            timeToRespawn = IsInTimeWindow;
            // Outside its hours, or on a later day than its last spawn or restart, its far-off
            // characters may be handed back.
            timeToDestroy = !timeToRespawn || isNewDay;
        }
        else
            timeToDestroy = (!oneTimeRespawn || oneTimeEveryDay) && isNewDay;
    }

    private bool IsRestartDue(bool playerHasLeft)
    {
        // While wasOutside is set the spawner is still armed, so only a run cut short, with the
        // player out of range, starts it over.
        if (wasOutside && !(IsRunCutShort && playerHasLeft))
            return false;

        var returns = oneTimeEveryDay ? timeToDestroy : !oneTimeRespawn && playerHasLeft;
        return returns || (!probability && playerHasLeft);
    }

    private void RollEntry()
    {
        probability = Rng.Value() <= inRangeProbability;
        // A pass keeps this set, so later checks can retry the condition without a new roll. A
        // failure clears it, which ends each check early until the player leaves and Restart runs.
        wasOutside = probability;
        allow = false;
    }
}

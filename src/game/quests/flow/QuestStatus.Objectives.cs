namespace Kestrun;

public sealed partial class QuestStatus
{
    private bool used;

    /// <summary>Every listed spawner has had its set out. It never goes back.</summary>
    private bool allSpawned;

    // The level's counts when the quest started.
    private int wereEnemies;
    private int wereBosses;
    private int wereItems;

    private bool IsOpen => !used && quest is { IsUnderWay: true } && quest == Stage.Game.CurrentQuest;

    private bool AreKillsMade =>
        questEnemies > 0 || questBosses > 0
            ? GameStatus.enemiesKilled >= questEnemies + wereEnemies
                && GameStatus.bossesKilled >= questBosses + wereBosses
            : CheckEnemies();

    private bool AreItemsFound => itemsNeeded > 0 ? GameStatus.itemsFound >= itemsNeeded + wereItems : CheckItems();

    private static bool AreDoorsOpened =>
        Stage.Player is { firstKeyUsed: true, secondKeyUsed: true, thirdKeyUsed: true };

    // The controller's own volume is a hand-in point that says what is still open.
    protected override void OnTriggerEntered(Collider other)
    {
        if (!IsOpen || other.Get<Player>() is not { } player)
            return;

        if (FirstOpenObjective() is { } sentence)
            Stage.Explain(player, sentence, sentence);
        else
            QuestCompleted();
    }

    public void CheckState()
    {
        if (IsOpen && FirstOpenObjective() is null)
            QuestCompleted();
    }

    /// <summary>Completes the quest or, with a goal, marks it as ready to be handed in.</summary>
    public void QuestCompleted()
    {
        if (!IsOpen)
            return;

        used = true;
        CancelCalls();
        if (useQuestGoal)
        {
            quest!.questState = QuestState.Completed;
            questGoal.IfExists()?.IsActive = true;
        }
        else
        {
            Stage.Game.Run(Stage.Game.QuestCompleted());
        }
    }

    /// <summary>True from the test after the one that found every set out, once they are all gone.</summary>
    public bool CheckEnemies()
    {
        if (allSpawned)
            return enemyRespawns.TrueForAll(IsEmptied) && enemyMassRespawns.TrueForAll(IsEmptied);

        allSpawned =
            enemyRespawns.TrueForAll(static spawner => !spawner.Exists() || !spawner.wasOutside)
            && enemyMassRespawns.TrueForAll(static spawner =>
                !spawner.Exists() || spawner.respawnedEnemies >= spawner.numberOfEnemies
            );
        return false;

        // A set that was only put away, as when the player sleeps or walks off, has yet to be beaten.
        static bool IsEmptied(CharacterSpawner spawner) =>
            !spawner.Exists()
            || (spawner.arr.Count == 0 && spawner.destroyedEnemies <= spawner.numberOfEnemies && !spawner.wasTakenBack);
    }

    public bool CheckItems() => !itemsToFind.Exists(static item => item.Exists());

    public bool CheckObjects() => !objectsToDestroy.Exists(static target => target.Exists());

    private void WatchObjectives()
    {
        if (!needToKillAllEnemies && !needToFindAllItems && !needToOpenAllDoors && !needToDestroyObjects)
            return;

        (wereEnemies, wereBosses, wereItems) = (
            GameStatus.enemiesKilled,
            GameStatus.bossesKilled,
            GameStatus.itemsFound
        );
        this.CallStaggered(CheckState, updateInterval);
    }

    private string? FirstOpenObjective() =>
        needToKillAllEnemies && !AreKillsMade ? "Not all enemies were killed yet"
        : needToFindAllItems && !AreItemsFound ? "Not all items were found yet"
        : needToOpenAllDoors && !AreDoorsOpened ? "Not all doors were opened yet"
        : needToDestroyObjects && !CheckObjects() ? "Not all required objects were destroyed yet"
        : null;
}

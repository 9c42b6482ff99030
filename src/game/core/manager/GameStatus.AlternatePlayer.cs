namespace Kestrun;

// The way back from a quest that was played with another character.
public sealed partial class GameStatus
{
    private static AlternatePlayer? QuestPlace => LevelStatus.questStatus.IfExists()?.alternatePlayer;

    /// <param name="quest">The quest that ends.</param>
    /// <param name="next">The quest that it chains to, if any.</param>
    private Routine LeaveAlternatePlayer(Quests quest, Quests? next)
    {
        if (quest.activateNext)
            yield return Run(LevelStatus.LeaveCar());

        var staysHere =
            quest.activateNext
            && (next is null || (next.playerIndex >= 0 && !IsOtherEnvironment(next.additionalLevel)));
        if (!staysHere)
        {
            yield return Run(LevelStatus.instance.LoadAdditionalLevel(currAddLevel));
            currAddLevel = "";
        }

        RestoreMainPlayer(LevelStatus.instance);
    }

    private static void RestoreMainPlayer(LevelStatus director)
    {
        var place = QuestPlace;
        LevelStatus.player.StopDrugs();
        LevelStatus.player.Object.IsActive = false;
        LevelStatus.player = director.currPlayer!;
        LevelStatus.player.Object.IsActive = true;

        if (place is not null)
            LevelStatus.isPlayerInsideGroundTrigger = place.currInsideTrigger;
        LevelStatus.ChangeCamera(LevelStatus.player.camTransform);
        if (place is not null)
        {
            LevelStatus.aiZone = place.currAiZone;
            LevelStatus.SetPlace(place.currInHouse, place.currCaves);
            LevelStatus.underwaterScript.IfExists()?.SetWaterLevel(place.currWaterLevel);
        }

        LevelStatus.buttonController.IfExists()?.ShowControls();
        LevelStatus.pauseMenu.IfExists()?.PlayerChanged();
        Find.First<BackgroundMusic>()?.ResetMusic();
        director.currPlayer = null;
    }

    // The next quest's controller will take over an alternate player; until then the view must not jump to the main one.
    private static void ShowInsteadOfMainPlayer(Player alternate)
    {
        alternate.Object.IsActive = true;
        LevelStatus.player.Object.IsActive = false;
        LevelStatus.ChangeCamera(alternate.camTransform);
    }

    private static void ApplyQuestTimes()
    {
        if (QuestPlace is not { } place || LevelStatus.skySystem.IfExists() is not { } sky)
            return;

        if (place.saveQuestEndTime)
            sky.questEndTime = sky.time;
        if (place.loadTriggerTime)
            sky.time = sky.triggerTime;
        if (place.loadQuestEndTime)
            sky.time = sky.questEndTime;
    }
}

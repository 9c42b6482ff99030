/*
 * Carries out a trigger's action on the game. Act offers the action type to one handler after
 * another, and each is a switch that passes over the types it does not list, so a new action needs
 * a case in the handler that suits it. The trigger's fields are shared between actions: Number,
 * infoText, audioNewVolume and animCameraHidesPlayer mean whatever the chosen case makes of them.
 * Some cases also set used, and those with a guard do so only when the guard lets them run.
 */
namespace Kestrun;

// The actions that take no time. One that needs something the level lacks does nothing.
public sealed partial class Trigger
{
    private static GameStatus Game => Stage.Game;
    private static LevelStatus Director => Stage.Director;

    private void Act()
    {
        // Sound comes before the object handler, which may destroy the subject or make it
        // inactive.
        ActOnSound(Subject?.Get<AudioSource>());
        ActOnObject(Subject);
        // The story is the manager's: a level opened without it has none.
        if (Game.Exists())
            ActOnStory();
        ActOnPlayer(Stage.Player);
        ActOnPlace();
        ActOnPopulation();
    }

    private void ActOnObject(SceneObject? subject)
    {
        var animation = subject?.Get<ClipPlayer>();
        switch (actionType)
        {
            // The guard covers both types. While a clip plays, PlayAnimation matches nothing and
            // leaves it running, whereas AnimationPlayStopTrigger drops to the next case and stops
            // it. Without a clip player the comparison is false too, and the next case does
            // nothing.
            case ActionType.PlayAnimation or ActionType.AnimationPlayStopTrigger when animation?.IsPlaying() == false:
                animation.Play();
                break;
            case ActionType.StopAnimation or ActionType.AnimationPlayStopTrigger:
                animation?.Stop();
                break;
            case ActionType.SetActive or ActionType.SetInactive:
                subject?.IsActive = actionType == ActionType.SetActive;
                break;
            case ActionType.ActiveInactiveTrigger:
                subject?.IsActive = !subject.IsActive;
                break;
            case ActionType.BroadcastMsgDetonate:
                subject?.SendDown(Messages.Detonate);
                break;
            case ActionType.BroadcastMessage:
                // Here infoText is the name of the message, not a text to show.
                subject?.SendDown(infoText);
                break;
            case ActionType.DestroyObject:
                // With no subject, the trigger's own object is destroyed.
                Spawner.Destroy(subject ?? Object);
                used = true;
                break;
            case ActionType.OpenDoors or ActionType.CloseDoors when subject is not null:
                SwingDoors(subject);
                break;
            case ActionType.DoorsUseTrigger:
                // Here animCameraHidesPlayer is the value to set, so one action can switch the
                // doors' own trigger on or off.
                subject?.Get<Doors>()?.useTrigger = animCameraHidesPlayer;
                break;
        }
    }

    // What outlasts the action runs on its owner, since this trigger's scene may be unloaded meanwhile.
    private void ActOnStory()
    {
        switch (actionType)
        {
            case ActionType.GameOver:
                LevelStatus.Notify(infoText);
                Stage.Menu?.Run(Stage.Menu.GameOver(delay: true));
                break;
            case ActionType.PlayIntroMovie:
                Director.Run(Director.PlayIntroMovie());
                break;
            case ActionType.PlayIntroCamera:
                Director.Run(Director.PlayIntroCamera());
                break;
            case ActionType.OpenLevelStatusGate:
                Director.Run(Director.OpenGate());
                break;
            // While any quest is active this does nothing and leaves used unset.
            case ActionType.ActivateQuest when !Game.IsAnyQuestActive():
                Game.Run(Game.QuestActivated(Number, Subject));
                // Set as soon as the routine is started, not when it ends.
                used = true;
                break;
            // Number must be the current quest's index and that quest must be under way. With
            // Number 2 during quest 1, nothing happens and used stays unset. A trigger without a
            // subject keeps the questToDestroy that was set before.
            case ActionType.CompleteQuest
                when GameStatus.currQuestIndex == Number && Game.CurrentQuest is { IsUnderWay: true }:
                LevelStatus.questToDestroy = Subject ?? LevelStatus.questToDestroy;
                Game.Run(Game.QuestCompleted());
                used = true;
                break;
            case ActionType.QuestCompletedMusic:
                Game.Run(Game.QuestCompletedMusic());
                break;
            case ActionType.NewLevelTask:
                Stage.Hud?.Run(Stage.Hud.SetNewTask(infoText, true, actionDelay));
                break;
            case ActionType.SetDefaultTask:
                // An active quest's own task wins, or an empty text if it has none. The level's
                // task is used only when no quest is active.
                var task = Game.IsAnyQuestActive() ? Game.CurrentQuest?.questTask ?? "" : Game.CurrentLevel.levelTask;
                Stage.Hud?.Run(Stage.Hud.SetNewTask(task, false, 0));
                break;
            case ActionType.SetNewRadarTarget:
                // A trigger without a subject clears the radar's target.
                Find.First<Radar>()?.target = Subject?.Transform;
                break;
        }
    }

    private void ActOnPlayer(Player? player)
    {
        switch (actionType)
        {
            case ActionType.InfoText:
                player?.InfoText(infoText);
                break;
            case ActionType.LevelCompleted:
                player?.LevelCompleted();
                used = true;
                break;
            case ActionType.PlayerHungerOn or ActionType.PlayerHungerOff:
                player?.playerHealth.hungerDamage = actionType == ActionType.PlayerHungerOn;
                used = true;
                break;
            case ActionType.SetRecruitNumber:
                player?.recruitFriend.IfExists()?.recruits = Number;
                break;
            case ActionType.AddLevelScore:
                // The player is shown either the text or the score info: an empty infoText makes
                // ShowText do nothing and turns showScoreInfo on.
                ShowText();
                Director.LevelScore(Number, showScoreInfo: infoText.Length == 0);
                break;
            // Both a player and a subject are needed, as the subject's position is the goal.
            case ActionType.MovePlayer when player is not null && Subject is { } goal:
                player.tpsAnim.Run(player.tpsAnim.MovePlayer(goal.Transform.Position, audioNewVolume));
                break;
        }
    }

    private void ActOnPlace()
    {
        switch (actionType)
        {
            // Without a sky the whole case is skipped, the subject included.
            case ActionType.CavesOn or ActionType.CavesOff when Stage.Sky is { } sky:
                sky.caves = actionType == ActionType.CavesOn;
                Stage.Ambience?.SetInHouseEffect();
                // The subject is something for outside the caves: CavesOn hides it and CavesOff
                // shows it.
                Subject?.IsActive = !sky.caves;
                break;
            // This guarded case must stay above the plain one. With a subject, its doors get the
            // message and the stage is not set here; without one, the stage is set directly.
            case ActionType.InHouseOn when Subject is { } doors:
                doors.Send(nameof(Doors.SetOutside), false);
                break;
            case ActionType.InHouseOn:
                Stage.SetInHouse(true);
                break;
            case ActionType.InHouseOff:
                Stage.SetInHouse(false);
                Subject?.Send(nameof(Doors.SetOutside), true);
                break;
            case ActionType.SetTime:
                // Here audioNewVolume is the time of day, held to 0 to 1, so 1.7 counts as 1.
                Stage.Sky?.SetTime(Scalar.Clamp01(audioNewVolume));
                break;
            case ActionType.SaveTriggerTime when Stage.Sky is { } sky:
                sky.triggerTime = sky.time;
                break;
        }
    }

    private void ActOnPopulation()
    {
        switch (actionType)
        {
            case ActionType.SetMaxLevelFriends:
                Director.maxFriendsOnLevel = Number;
                break;
            case ActionType.SetMaxLevelEnemies:
                Director.maxEnemiesOnLevel = Number;
                break;
            case ActionType.SetAIZone:
                // Triggers of type OnStartAIZone compare this with their foundItemNumber when a
                // level starts.
                LevelStatus.aiZone = Number;
                break;
            case ActionType.SetPlayerAsEnemyForRespawn:
                SetSpawnersOnPlayer();
                break;
            case ActionType.NewWaypointNameForRespawn:
                RerouteSpawners();
                break;
            case ActionType.RestartRespawn:
                Subject?.Send(Messages.RestartRespawn);
                break;
        }
    }

    /// <summary>With the switch set, the request is the player's, and it toggles.</summary>
    private void SwingDoors(SceneObject subject)
    {
        // When toggling, OpenDoors and CloseDoors act alike, as only the doors' present state
        // counts. If the switch is set but the subject has no Doors component, the action type
        // decides after all.
        var opens =
            animCameraHidesPlayer && subject.Get<Doors>() is { } doors
                ? doors.closed
                : actionType == ActionType.OpenDoors;
        subject.Send(opens ? nameof(Doors.OpenDoors) : nameof(Doors.CloseDoors), animCameraHidesPlayer);
    }

    private void ShowText()
    {
        if (infoText.Length > 0)
            LevelStatus.Notify(infoText);
    }
}

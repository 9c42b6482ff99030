namespace Kestrun;

/// <summary>The controller of one quest's scene: it prepares the quest, watches its objectives and completes it.</summary>
public sealed partial class QuestStatus : Component, IChecked
{
    /// <summary>Shown in the banner when the quest starts.</summary>
    public string questNameToShow = "";

    /// <summary>So many kills from the quest's start on or, with both counts 0, the listed spawners emptied.</summary>
    public bool needToKillAllEnemies;
    public int questEnemies;
    public int questBosses;
    public List<EnemyRespawn> enemyRespawns = [];
    public List<EnemyMassRespawn> enemyMassRespawns = [];

    /// <summary>So many items from the quest's start on or, with 0, the listed pickups taken.</summary>
    public bool needToFindAllItems;
    public int itemsNeeded;
    public List<Pickup> itemsToFind = [];

    /// <summary>All three access cards used.</summary>
    public bool needToOpenAllDoors;

    public bool needToDestroyObjects;
    public List<SceneObject> objectsToDestroy = [];

    public int questCompletionReward;

    /// <summary>The level's penalty threshold while this quest runs.</summary>
    public int negativeScoreNeeded;

    /// <summary>Seconds between tests of the objectives.</summary>
    public float updateInterval = 0.5f;

    public QuestIntro questIntro = new();
    public AlternatePlayer alternatePlayer = new();

    /// <summary>Meeting the objectives only shows the goal, where the quest is handed in.</summary>
    public bool useQuestGoal;
    public SceneObject? questGoal;

    /// <summary>The quest that was current at the start; a later one is none of this controller's business.</summary>
    private Quests? quest;

    protected override void OnCreated() => LevelStatus.questStatus = this;

    protected override void OnStart() => Run(Prepare());

    public IEnumerable<string> FindFaults() => Phrases.FindMissing(questNameToShow);

    public Routine ShowQuestName()
    {
        while (Clock.LevelTime <= 0)
            yield return Wait.Frame;

        GameStatus.currentLevelName = questNameToShow;
        Stage.Menu?.Run(Stage.Menu.ShowLevelName());
    }

    public void SetPlayerYRotation(Transform alignTransform) => Stage.TurnLike(LevelStatus.player, alignTransform);

    private Routine Prepare()
    {
        quest = Stage.Game.CurrentQuest;
        Stage.Director.negativeScore.negativeScoreNeeded = negativeScoreNeeded;
        (GameStatus.negativeScore, GameStatus.questScore) = (0, questCompletionReward);
        questGoal.IfExists()?.IsActive = quest?.questState == QuestState.Completed;

        var cast = Stage.Director.alternatePlayer;
        cast.ForEach(static character => character.IfExists()?.Object.IsActive = false);
        if (cast.ElementAtOrDefault(quest?.playerIndex ?? -1).IfExists() is { } character)
        {
            yield return Run(LevelStatus.LeaveCar());
            TakeOver(character);
            EnterQuestPlace();
        }
        else if (alternatePlayer.position.Exists() && Stage.Player is { } player)
        {
            MoveToStart(player, alternatePlayer.position);
            EnterQuestPlace();
        }

        HandOverIntro(Stage.Director);
        WatchObjectives();
        Run(ShowQuestName());
    }

    private void MoveToStart(Player player, Transform start)
    {
        Stage.Director.Run(Stage.Director.TeleportPlayer(start.Position, enableControl: false));
        SetPlayerYRotation(start);
        player.Object.SendDown(Messages.IsDead);
    }

    private void TakeOver(Player character)
    {
        var main = Stage.Director.currPlayer = LevelStatus.player;
        main.StopDrugs();
        LevelStatus.player = character;
        main.Object.IsActive = false;
        if (alternatePlayer.position.IfExists() is { } start)
        {
            character.Transform.Position = start.Position;
            SetPlayerYRotation(start);
        }
        character.Object.IsActive = true;
        LevelStatus.ChangeCamera(character.camTransform);

        Equip(character);
        Refresh(character.playerHealth);
        Stage.Hud?.ShowControls();
        Stage.Menu?.PlayerChanged();
        Find.First<BackgroundMusic>()?.ResetMusic();
    }

    /// <summary>Leaves the character its bare hands and the quest's one weapon.</summary>
    private void Equip(Player character)
    {
        if (character.inventory.Count > 0)
            character.Run(character.SelectInventory());

        foreach (var (index, slot) in character.weapons.Index())
        {
            if (index == alternatePlayer.currentWeapon)
            {
                character.ActivateWeapon(index, slot.animationType != AnimType.Unarmed || slot.hasWeapon, true);
                character.SelectWeapon(index, true, false);
            }
            else if (index != 0)
            {
                slot.hasWeapon = false;
            }
        }
        character.weaponsCount = character.GetWeaponsCount();
    }

    private static void Refresh(PlayerHealth health)
    {
        health.hitPoints = health.maximumHitPoints;
        health.oxigenAmount = health.maxOxigenAmount;
        health.foodAmount = health.maxFoodAmount;
        health.armor = health.maxArmor;
        health.infected = false;
    }

    /// <summary>Keeps the present place for the game manager to restore.</summary>
    private void EnterQuestPlace()
    {
        var place = alternatePlayer;
        place.currAiZone = LevelStatus.aiZone;
        place.currInHouse = Stage.Ambience is { inHouse: true };
        place.currCaves = Stage.Sky is { caves: true };
        place.currWaterLevel = Stage.Water?.LastingLevel ?? 0;
        place.currInsideTrigger = LevelStatus.isPlayerInsideGroundTrigger;
        Stage.EnterPlace(place.aiZone, place.inHouse, place.caves, place.waterLevel);
    }

    // It runs on the director, so that it gives the view back even when this scene is unloaded under it.
    private void HandOverIntro(LevelStatus director)
    {
        if (questIntro.introType == IntroType.NoIntro)
            return;

        var intro = director.intro;
        var isMovie = questIntro.introType == IntroType.IntroMovie;
        (intro.introTime, intro.hidePlayer) = (questIntro.introTime, questIntro.hidePlayer);
        if (isMovie)
            intro.vplayer = questIntro.vplayer;
        else
            (intro.introCamera, intro.additionalLevel) = (questIntro.introCamera, questIntro.additionalLevel);

        if (questIntro.introOnQuestStart)
            director.Run(isMovie ? director.PlayIntroMovie() : director.PlayIntroCamera());
        else if (!isMovie)
            questIntro.introCamera.IfExists()?.Object.IsActive = false;
    }
}

namespace Kestrun;

/// <summary>
/// The end of the story, on a volume: a slow walk to the final music, a fade, and an after-sequence under a scene camera.
/// Events in the scene's clips call for the fade, the final text and the quest's completion.
/// </summary>
public sealed class FinalSceneScript : Component, IChecked
{
    private const float ArrivalDistance = 1;
    private const float SpeedUpTime = 0.5f;

    /// <summary>The time of day, as a fraction of it.</summary>
    public float finalTime = 0.4f;

    /// <summary>The time scale of the walk, and the seconds in which time eases into it.</summary>
    public float timeMult = 0.25f;
    public float smoothTime = 4;

    public AudioClip? finalMusic;
    public string finalText = "The artifact was destroyed, and invasion will never happen.";
    public float finalTextDelay = 5;

    /// <summary>The weapon slot that the player is given for the walk.</summary>
    public int weaponIndex = 4;
    public Transform? movementPos;

    /// <summary>Where, and in what surroundings, endless play will begin.</summary>
    public Transform? endlessPos;
    public bool endlessCaves;
    public bool endlessInHouse;
    public int endlessAiZone = 1;
    public string endlessAddLevel = "Island_2";

    /// <summary>Shown over the player's view during the walk.</summary>
    public SceneObject? playerCameraFrame;

    /// <summary>Without a picture the fade is plain <see cref="fadeColor"/>.</summary>
    public Texture? fadeTexture;
    public Color fadeColor = Color.White;
    public float fadeTime = 1.5f;
    public float fullyFadedTime = 3;

    /// <summary>Heard while the screen is covered.</summary>
    public AudioSource? shootoutSound;
    public SceneObject? introObjs;
    public SceneObject? afterfadeObjs;

    /// <summary>Kept when the sequence's scene goes.</summary>
    public Transform? detachObjs;
    public string afterfadeLevel = "Island_2";
    public Transform? afterfadeCamera;
    public string cameraLoadsLevel = "Island_1";

    private AudioSource? au;

    /// <summary>The final music plays, and its end will complete the quest.</summary>
    private bool busy;
    private bool hasBegun;
    private bool hasCompleted;

    /// <summary>Seconds before the music's end at which the quest completes.</summary>
    private float levelCompleteTime = 4;

    private static Player Player => LevelStatus.player;

    public Routine DoFade()
    {
        if (!playerCameraFrame.Exists())
        {
            LevelStatus.radar.IfExists()?.radarRect?.Object.IsActive = false;
            LevelStatus.introIsPlaying = true;
        }

        var canvas = Curtain.CreateCanvas(GameStatus.instance.mainMenu.fadePrefab);
        var curtain = new Curtain(canvas, fadeTexture ?? Texture.Solid(fadeColor));
        yield return Run(curtain.Fade(covering: true, fadeTime));
        yield return Wait.Frame;

        introObjs.IfExists()?.IsActive = false;
        shootoutSound.IfExists()?.Play();
        yield return Wait.Seconds(fullyFadedTime);

        Final2();
        yield return Run(curtain.Fade(covering: false, fadeTime));
        yield return Wait.Frame;
        canvas.Destroy();
    }

    public void SetTime()
    {
        LevelStatus.skySystem.IfExists()?.SetTime(finalTime);
        LevelStatus.SetPlace(inHouse: false, caves: false);
    }

    public void Action() => LevelStatus.SetPlace(inHouse: true, caves: true);

    public void LoadLevel() => Run(LevelStatus.instance.LoadAdditionalLevel(cameraLoadsLevel));

    public Routine InfoText()
    {
        yield return Wait.Seconds(finalTextDelay);
        LevelStatus.Notify(finalText);
    }

    public void CompleteQuest()
    {
        busy = false;
        if (hasCompleted)
            return;

        hasCompleted = true;
        MoveToMainScene.Move(Transform);
        MoveToMainScene.Move(detachObjs);
        MoveToMainScene.Move(afterfadeCamera?.Parent);
        Refresh();

        // Only recorded, for the save from which endless play starts; the after-sequence keeps its look and sound.
        LevelStatus.aiZone = endlessAiZone;
        LevelStatus.skySystem.IfExists()?.caves = endlessCaves;
        LevelStatus.skySystem.IfExists()?.soundsScript?.inHouse = endlessInHouse;
        GameStatus.addLevel = endlessAddLevel;

        LevelStatus.introIsPlaying = false;
        Run(GameStatus.instance.QuestCompleted());
    }

    IEnumerable<string> IChecked.FindFaults() => Phrases.FindMissing(finalText);

    protected override void OnCreated()
    {
        au = Get<AudioSource>();
        if (shootoutSound is not null)
            (shootoutSound.PlayAtStart, shootoutSound.Loop) = (false, false);
        shootoutSound?.Stop();
        afterfadeCamera?.Object.IsActive = false;
        playerCameraFrame?.IsActive = false;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!hasBegun && LevelStatus.IsPlayerOrCar(other))
            Run(Final1());
    }

    protected override void OnFrame()
    {
        if (busy && au!.Time >= finalMusic!.Length - levelCompleteTime)
            CompleteQuest();
    }

    private Routine Final1()
    {
        hasBegun = true;
        yield return Run(LevelStatus.LeaveCar());

        levelCompleteTime = LevelStatus.instance.levelCompleteTime;
        StartMusic();
        Player.StopDrugs();
        Clock.TimeScale = 1;
        EaseTime(timeMult, smoothTime);
        if (playerCameraFrame.Exists())
            FrameTheView(playerCameraFrame);

        Refresh();
        Arm();
        if (movementPos.Exists())
            Run(Player.tpsAnim.MovePlayer(movementPos.Position, ArrivalDistance));
        LevelStatus.skySystem.IfExists()?.SetTime(finalTime);
    }

    /// <summary>The swap to the after-sequence, behind the covered screen.</summary>
    private void Final2()
    {
        Player.HidePlayer(true);
        if (endlessPos.Exists())
        {
            Player.Transform.Position = endlessPos.Position;
            Player.Transform.Angles = Player.Transform.Angles with { Y = endlessPos.Angles.Y };
        }

        EaseTime(1, SpeedUpTime);
        SetTime();
        Player.InfoText("");
        Run(LevelStatus.instance.LoadAdditionalLevel(afterfadeLevel));
        afterfadeObjs.IfExists()?.IsActive = true;
        LevelStatus.ChangeCamera(afterfadeCamera);
        LevelStatus.pauseMenu.HideGUI(true);
    }

    private void StartMusic()
    {
        if (au is null || finalMusic is null)
            return;

        (au.Loop, au.Clip) = (false, finalMusic);
        au.Play();
        busy = true;
    }

    private void FrameTheView(SceneObject frame)
    {
        LevelStatus.introIsPlaying = true;
        LevelStatus.pauseMenu.HideGUI(true);
        frame.IsActive = true;
        if (movementPos.Exists())
            (Player.tpsAnim.inputX, Player.tpsAnim.inputY) = ((movementPos.Position - Transform.Position).Heading, 0);
    }

    private void Arm()
    {
        Player.weapons[weaponIndex].hasWeapon = true;
        Player.SelectWeapon(weaponIndex, true, true);
        Player.Object.SendDown(nameof(UniversalGun.TurnOff));
        Player.tpsAnim.LowerWeapon();
        Player.tpsCam.SwitchView(false);
        Player.tpsCam.switchViews = false;
        Player.tpsAnim.crouch = false;
    }

    private static void Refresh()
    {
        var vitals = Player.playerHealth;
        (vitals.hitPoints, vitals.foodAmount, vitals.infected) = (vitals.maximumHitPoints, vitals.maxFoodAmount, false);
        Player.flashlight = false;
    }

    private static void EaseTime(float scale, float seconds)
    {
        if (Player.timeScaler.IfExists() is { } smoother)
            (smoother.timeMultiplier, smoother.smoothTime) = (scale, seconds);
    }
}

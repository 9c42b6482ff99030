/*
 * Fires one trigger at one subject and checks what the chosen action does to it, the hero, the
 * level or the sky. The constructor equips the subject and gives the trigger a condition that
 * stepping alone does not meet. Arrange then prepares the state an action needs and returns a
 * predicate for its effect, which the test polls frame by frame after sending the message. Other
 * tests run actions with nothing to act on, and end a cut scene in two ways.
 */
namespace Kestrun.Game.Tests;

public sealed class TriggerActionTests : QuestTest
{
    /// <summary>
    /// Serves as the trigger's infoText, so the predicates look for it as the info line, the level
    /// task or the waypoint group name.
    /// </summary>
    private const string Text = "Harbour";

    private readonly Trigger trigger;
    /// <summary>
    /// Carries a sound, a clip, doors and a message counter at once, so one actionObject suits
    /// audio, animation, door and message actions alike.
    /// </summary>
    private readonly SceneObject subject;
    private readonly AudioSource sound;
    private readonly ClipPlayer animation;
    private readonly Doors doors;
    private readonly MessageCounter witness;

    public TriggerActionTests()
    {
        subject = SceneObject.Create("Subject");
        subject.Transform.Position = Hero.Transform.Position + 4 * Vector3.Forward;
        // Neither the sound nor the clip starts by itself, or the play actions would seem done
        // before they were sent. The sound lasts 5 s while the stop and pause predicates demand a
        // level time under 2 s, so one that merely ran out cannot pass.
        sound = subject.Add<AudioSource>(source => (source.Clip, source.PlayAtStart) = (AudioClip.Silence(5), false));
        animation = subject.Add<ClipPlayer>(clips =>
            (clips.Clip, clips.PlaysAutomatically) = (Assets.Load<AnimationClip>("clips/quests/raise-boom.yaml"), false)
        );
        doors = subject.Add<Doors>(doors => doors.rotateTime = 0);
        witness = subject.Add<MessageCounter>();
        // The volume field doubles as the number that several actions take: 1.6 must come out as 2
        // in recruits, score, quest index and AI zone, so it is rounded and not cut to 1. Arrange
        // replaces it where an action needs another value, such as 0.25 for a volume or 0.9 for
        // the time.
        trigger = Make<Trigger>(trigger =>
            (trigger.triggerType, trigger.actionObject, trigger.infoText, trigger.audioNewVolume) = (
                TriggerType.OnDetonate,
                subject,
                Text,
                1.6f
            )
        );
        Host.Step();
    }

    /// <summary>
    /// Built from the enum, so a value added to ActionType is tested at once. Without an arm of its
    /// own in Arrange it falls to the last one, which expects the sky's triggerTime to take the
    /// current time.
    /// </summary>
    public static TheoryData<ActionType> Actions => [.. Enum.GetValues<ActionType>()];

    [Theory]
    [MemberData(nameof(Actions))]
    public void EachActionHasItsEffect(ActionType action)
    {
        trigger.actionType = action;
        // Arrange does its preparation during this call and returns a predicate that reads live
        // state. That must still be false a frame later, or seeing it true after the message would
        // prove nothing.
        var hasHappened = Arrange(action);
        Host.Step();
        Assert.False(hasHappened());

        trigger.Object.Send(Messages.Action);
        // Stops at the first frame that shows the effect, so a brief one is caught too; slow ones
        // get up to 400 frames.
        for (var frame = 0; frame < 400 && !hasHappened(); frame++)
            Host.Step();

        Assert.True(hasHappened());
    }

    [Fact]
    public void NoActionNeedsItsObjectOrTheSkyOrTheRadar()
    {
        Sky.Object.Destroy();
        LevelStatus.radar!.Object.Destroy();
        Host.Step();
        foreach (
            var action in Enum.GetValues<ActionType>()
                .Except([ActionType.LevelCompleted, ActionType.PlayIntroMovie, ActionType.PlayIntroCamera])
        )
            Make<Trigger>(trigger => (trigger.triggerType, trigger.actionType) = (TriggerType.OnSetActive, action));
        // The triggers fire on being set active and were given no actionObject, so the actions
        // meet the missing objects within these two frames.
        Host.Step(2);

        Assert.Empty(Host.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACutSceneGivesTheViewBackWhenSkippedOrCutOff(bool isCutOff)
    {
        var view = LevelStatus.currCamera;
        (trigger.actionType, trigger.animCameraHidesPlayer) = (ActionType.AnimatedCamera, true);
        trigger.Object.Send(Messages.Action);
        // The finger stays down while the scene runs, and the assertion after it demands that this
        // does not skip the scene.
        Host.Devices.PlaceFinger(0, Vector2.One);
        Pass(0.5f);
        Assert.True(LevelStatus.introIsPlaying && Hero.hidePlayer && LevelStatus.pauseMenu.hideGUI);

        // In the cut-off case the trigger is destroyed in the middle of its scene and Return is
        // not pressed, so the view has to come back through the destruction. Tap still steps the
        // two frames in which that can happen.
        if (isCutOff)
            trigger.Object.Destroy();
        Tap(isCutOff ? "p" : Keys.Return);

        Assert.False(LevelStatus.introIsPlaying || Hero.hidePlayer || LevelStatus.pauseMenu.hideGUI);
        Assert.Same(view, LevelStatus.currCamera);
    }

    /// <summary>Sets the stage for an action, and gives the test of its effect.</summary>
    private Func<bool> Arrange(ActionType action) =>
        action switch
        {
            ActionType.PlayAudio or ActionType.AudioPlayStopTrigger => () => sound.IsPlaying,
            ActionType.StopAudio or ActionType.AudioPlayPauseTrigger => After(sound.Play, () =>
                !sound.IsPlaying && sound.Time < 1 && Clock.LevelTime < 2
            ),
            ActionType.AudioChangeVolTrigger => After(
                () => trigger.audioNewVolume = 0.25f,
                After(sound.Play, () => sound.Volume == 0.25f)
            ),
            ActionType.PlayAnimation or ActionType.AnimationPlayStopTrigger => animation.IsPlaying,
            ActionType.StopAnimation => After(animation.Play, () => !animation.IsPlaying()),
            ActionType.SetActive => After(() => subject.IsActive = false, () => subject.IsActive),
            ActionType.SetInactive or ActionType.ActiveInactiveTrigger => () => !subject.IsActive,
            ActionType.BroadcastMsgDetonate or ActionType.RestartRespawn => () => witness.Count == 1,
            ActionType.BroadcastMessage => After(() => trigger.infoText = Messages.Action, () => witness.Count == 1),
            ActionType.DestroyObject => () => !subject.Exists() && trigger.used,
            ActionType.InfoText => () => InfoLine == Text,
            ActionType.GameOver => () => InfoLine == Text && LevelStatus.pauseMenu.gameOver,
            ActionType.PlayIntroMovie => After(
                () => (Director.intro.vplayer, Director.intro.introTime) = (Make<VideoPlayer>(), 1),
                () => LevelStatus.introIsPlaying
            ),
            ActionType.PlayIntroCamera => After(
                () => Director.intro.introCamera = subject.Transform,
                () => LevelStatus.currCamera == subject.Transform
            ),
            ActionType.OpenLevelStatusGate => After(
                () => Director.gate.gateObject = subject,
                () => InfoLine == Director.gate.gateText
            ),
            ActionType.AnimatedCamera => () => LevelStatus.currCamera == subject.Transform && InfoLine == Text,
            ActionType.LevelCompleted => () => trigger.used && InfoLine == Director.levelCompleteText,
            ActionType.SetNewRadarTarget => () => LevelStatus.radar!.target == subject.Transform,
            ActionType.ActivateQuest => () => GameStatus.currQuestIndex == 2 && LevelStatus.questToDestroy == subject,
            ActionType.CompleteQuest => After(
                () => Activate(2),
                () => Manager.CurrentQuest!.questState == QuestState.Done && !subject.IsActive
            ),
            ActionType.PlayerHungerOn => After(
                () => Hero.playerHealth.hungerDamage = false,
                () => Hero.playerHealth.hungerDamage
            ),
            ActionType.PlayerHungerOff => After(
                () => Hero.playerHealth.hungerDamage = true,
                () => !Hero.playerHealth.hungerDamage
            ),
            ActionType.SetRecruitNumber => After(
                () => Hero.recruitFriend!.recruits = 0,
                () => Hero.recruitFriend!.recruits == 2
            ),
            ActionType.SetMaxLevelFriends => () => Director.maxFriendsOnLevel == 2,
            ActionType.SetMaxLevelEnemies => () => Director.maxEnemiesOnLevel == 2,
            ActionType.AddLevelScore => () => GameStatus.levelScore == 2 && InfoLine == Text,
            ActionType.QuestCompletedMusic => () => InfoLine == "Quest completed",
            ActionType.NewLevelTask => () => GameStatus.currLevelTask == Text,
            ActionType.SetDefaultTask => After(
                () => GameStatus.currLevelTask = Text,
                () => GameStatus.currLevelTask == "Look around"
            ),
            ActionType.CavesOn => () => Sky.caves && !subject.IsActive,
            ActionType.CavesOff => After(() => Sky.caves = true, () => !Sky.caves),
            ActionType.InHouseOn => After(
                () => (trigger.actionObject, trigger.infoText) = (null, ""),
                () => Ambience.inHouse
            ),
            ActionType.InHouseOff => After(
                () => (Ambience.inHouse, Ambience.accessedOutside) = (true, false),
                () => !Ambience.inHouse && Ambience.accessedOutside
            ),
            ActionType.SetAIZone => () => LevelStatus.aiZone == 2,
            ActionType.SetPlayerAsEnemyForRespawn => WithSpawner(spawner =>
                spawner.currEnemy == Hero.playerTransform && witness.Count == 1
            ),
            ActionType.NewWaypointNameForRespawn => WithSpawner(spawner =>
                spawner.randomEnemy[0].waypointsGroupName is [Text]
            ),
            ActionType.OpenDoors => () => !doors.closed,
            ActionType.CloseDoors => After(() => trigger.animCameraHidesPlayer = true, () => !doors.closed),
            ActionType.DoorsUseTrigger => After(() => trigger.animCameraHidesPlayer = true, () => doors.useTrigger),
            ActionType.SetTime => After(() => trigger.audioNewVolume = 0.9f, () => Sky.time >= 0.9f),
            ActionType.MovePlayer => () => Vector3.Distance(Hero.Transform.Position, subject.Transform.Position) < 2,
            _ => After(() => Sky.triggerTime = 0, () => MathF.Abs(Sky.triggerTime - Sky.time) < 0.01f),
        };

    /// <summary>
    /// Runs the preparation at once and hands back the effect untested: for SetActive the subject
    /// is switched off here, and the effect waits until it is on. In a nested call the inner one is
    /// an argument and runs first, so for AudioChangeVolTrigger the sound plays before
    /// audioNewVolume becomes 0.25.
    /// </summary>
    private static Func<bool> After(Action preparation, Func<bool> effect)
    {
        preparation();
        return effect;
    }

    /// <summary>
    /// Creates the spawner once, below the subject, and the returned predicate keeps hold of it
    /// across frames. The subject replaces the two plain objects in arr, so its counter can show a
    /// message sent to the spawned set.
    /// </summary>
    private Func<bool> WithSpawner(Func<EnemyRespawn, bool> effect)
    {
        var spawner = SpawnerWithSetOut(subject.Transform);
        (spawner.arr, trigger.vehicleCanTrigger) = ([subject], true);
        return () => effect(spawner);
    }
}

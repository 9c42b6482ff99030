namespace Kestrun;

/// <summary>
/// The designer's scripting component: one condition and one action. The message "Action" runs the
/// action too. Several fields are general arguments whose meaning depends on the two.
/// </summary>
public sealed partial class Trigger : Component, IChecked
{
    private const string DefaultText = "MISSION FAILED";

    public TriggerType triggerType;

    /// <summary>What the condition compares with: items found, a quest index, an AI zone or lives.</summary>
    public int foundItemNumber = 1;

    public ActionType actionType;

    /// <summary>Seconds between the trigger sound and the action.</summary>
    public float actionDelay;

    /// <summary>What is acted on. Without it, the active object named <see cref="infoText"/> is sought.</summary>
    public SceneObject? actionObject;

    /// <summary>Played on the trigger's own source, before and after the delay.</summary>
    public AudioClip? triggerSound;
    public AudioClip? actionSound;

    /// <summary>Metres.</summary>
    public float actionKeyDistance = 1.5f;

    /// <summary>Seconds.</summary>
    public float fromStartDelay = 15;

    /// <summary>The action's number: a volume, a quest index, a count, money, a time of day, seconds or metres.</summary>
    public float audioNewVolume;

    /// <summary>The player's car enters the volume too; spawners are also gathered below the action object.</summary>
    public bool vehicleCanTrigger;

    /// <summary>The action's switch: hide the player, toggle the doors, mute an object while a sound plays.</summary>
    public bool animCameraHidesPlayer;

    /// <summary>The action's text: a notice, a task, an object's name, a message or a waypoint group.</summary>
    public string infoText = DefaultText;

    public bool oneTimeUse;

    /// <summary>It will never act again.</summary>
    [Transient]
    public bool used;

    private bool busy;
    private bool isPrepared;

    private SceneObject? Subject => actionObject.IfExists();
    private int Number => Scalar.RoundToInt(audioNewVolume);

    private bool IsTextShown =>
        actionType
            is ActionType.InfoText
                or ActionType.GameOver
                or ActionType.AnimatedCamera
                or ActionType.AddLevelScore
                or ActionType.NewLevelTask;

    protected override void OnEnabled()
    {
        FindActionObject();
        if (triggerType == TriggerType.OnSetActive)
        {
            Prepare();
            Fire();
        }
        else if (triggerType == TriggerType.AllSpawnEnemiesKilled)
        {
            WatchSpawners();
        }
        else if (triggerType == TriggerType.OnNextDayStarted)
        {
            lastDay = Stage.Sky?.day ?? lastDay;
        }
    }

    protected override void OnStart()
    {
        Prepare();
        StartCondition();
    }

    protected override void OnDisabled()
    {
        // When the whole level goes, every trigger in it is disabled; that is no event of the game.
        if (triggerType == TriggerType.OnDisabled && (!IsTearingDown || Stage.GoesOn))
            Subject?.Send(Messages.Action);
        busy = false;
        CancelCalls();
    }

    public IEnumerable<string> FindFaults() => IsTextShown ? Phrases.FindMissing(infoText) : [];

    public Routine Action()
    {
        if (used || busy)
            yield break;

        busy = true;
        Stage.Play(this, triggerSound);
        if (actionDelay > 0)
            yield return Wait.Seconds(actionDelay);
        Stage.Play(this, actionSound);
        FindActionObject();

        if (actionType == ActionType.PlayAudio)
            yield return Run(PlayAudioToItsEnd());
        else if (actionType == ActionType.AnimatedCamera)
            yield return Run(ShowCutScene());
        else
            Act();

        busy = false;
        used |= oneTimeUse;
    }

    private void Fire()
    {
        if (!used && !busy)
            Run(Action());
    }

    private void Prepare()
    {
        if (!isPrepared)
            currentvolume = Subject?.Get<AudioSource>()?.Volume ?? 0;
        isPrepared = true;
    }

    private void FindActionObject()
    {
        var isTextAName =
            actionType is not (ActionType.InfoText or ActionType.BroadcastMessage)
            && infoText is not ("" or DefaultText);
        if (isTextAName && !actionObject.Exists())
            actionObject = Find.Named(infoText);
    }
}

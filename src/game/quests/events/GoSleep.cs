namespace Kestrun;

/// <summary>A bed. In the evening and at night the player sleeps in it until morning, heals and saves.</summary>
public sealed partial class GoSleep : MarkedSpot, IChecked
{
    private const string DialogTitle = "Go Sleep!";

    /// <summary>The marker's material tells whether sleeping will save.</summary>
    public Material? saveMaterial;
    public Material? noSaveMaterial;

    /// <summary>Metres from the bed at which the walk ends.</summary>
    public float playerHideDistance = 1.5f;

    public AudioClip? playerHideSound;
    public AudioClip? playerUnhideSound;

    /// <summary>The window for sleeping, as fractions of a day. Its end is when the player wakes.</summary>
    public float minSleepTime = 0.75f;
    public float maxSleepTime = 0.333f;

    /// <summary>Lines for a refusal in a fight, for one in a car, and for the question.</summary>
    public List<string> enemyText = [];
    public List<string> vehicleText = [];
    public List<string> dialogText = [];
    public bool useDialog;

    /// <summary>What the screen fades to: the picture or, without one, the colour.</summary>
    public Texture? fadeTexture;
    public Color fadeColor = Color.Black;

    /// <summary>The spawners below it restart while the screen is dark.</summary>
    public SceneObject? respawnsToRestart;

    private bool busy;

    public GoSleep() => (activeDistance, touchDistance) = (10, 5);

    private static bool WillSave => Stage.Game.endless || !Stage.Game.IsAnyQuestActive();

    protected override bool IsOnOffer =>
        !busy && (Stage.Sky is not { } sky || sky.time > minSleepTime || sky.time < maxSleepTime);

    protected override void OnFrame()
    {
        // The press that answers the dialog, or a tap on a menu above the marker, is not meant for the bed.
        if (
            !busy
            && Stage.Menu is not { hideGUI: true }
            && Marker.IsUsed(touchObject, touchDistance)
            && Stage.Player is { } player
        )
            BeforeSleep(player);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        var isBedtime = Stage.Sky is not { } sky || sky.time >= minSleepTime || sky.time <= maxSleepTime;
        if (!busy && isBedtime && other.Get<Player>() is { } player)
            BeforeSleep(player);
    }

    public IEnumerable<string> FindFaults() => Phrases.FindMissing([.. enemyText, .. vehicleText, .. dialogText]);

    public override void CheckLOD()
    {
        base.CheckLOD();
        var material = WillSave ? saveMaterial : noSaveMaterial;
        if (
            material is not null
            && touchObject.IfExists()?.GetBelow<Renderer>() is { } render
            && render.Material != material
        )
            render.Material = material;
    }

    public void BeforeSleep(Player player)
    {
        if (player.tpsAnim.moved || player.isDead)
            return;

        if (LevelStatus.fight || LevelStatus.vehicle)
            Refuse(player, LevelStatus.fight ? enemyText : vehicleText);
        else if (useDialog)
            Stage.Menu?.Dialog(DialogTitle, dialogText, nameof(Sleep), Object);
        else
            Run(Sleep(player));
    }

    /// <summary>The dialog's answer.</summary>
    public void Sleep()
    {
        if (Stage.Player is { } player)
            Run(Sleep(player));
    }

    private void Refuse(Player player, List<string> lines)
    {
        if (lines.Count == 0)
            return;

        if (useDialog)
            Stage.Menu?.Dialog(DialogTitle, lines, nameof(Sleep), null);
        else
            player.InfoText(lines[0]);
    }
}

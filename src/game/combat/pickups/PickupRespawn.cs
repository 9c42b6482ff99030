namespace Kestrun;

/// <summary>Keeps one pickup or one car alive at a spot: shows it near the camera, and replaces it some time after it is lost.</summary>
public sealed partial class PickupRespawn : Component
{
    /// <summary>The templates that it chooses from.</summary>
    public List<Template> enemyPrefab = [];

    /// <summary>The zone in which it works; 0 is every zone.</summary>
    public int aiZone;

    /// <summary>Metres within which the player causes a placement, and a pickup is shown.</summary>
    public float spawnRange = 30;
    public float updateInterval = 1.5f;
    public string gizmoName = "";
    public Template? respawnEffect;
    public AudioClip? respawnSound;
    public float respawnVolume = 1;

    /// <summary>When empty, its own place.</summary>
    public List<Transform> respawnPoints = [];
    public float respawnDelay = 120;

    public bool vehicleRespawn;

    /// <summary>Metres from the camera within which a car is shown.</summary>
    public float disableRange = 50;

    /// <summary>A car that is lost stays lost.</summary>
    public bool oneTimeRespawn = true;

    /// <summary>Cars placed so far.</summary>
    [Transient]
    public int vehicleCounter;

    [Transient]
    public Vector3 vehiclePosition;

    [Transient]
    public Quaternion vehicleRotation = Quaternion.Identity;

    /// <summary>The live object.</summary>
    [Transient]
    public SceneObject? arr;

    private Template? chosen;
    private int keptUse;
    private float pickedUpTime;
    private bool isWatching;

    /// <summary>The object is lost, and a placement is due.</summary>
    private bool wasOutside = true;

    private bool IsInZone => aiZone == 0 || aiZone == LevelStatus.aiZone;

    // A copy that went back to the pool still exists, but is no longer this respawner's.
    private SceneObject? Kept => arr.Exists() && Spawner.UseOf(arr) == keptUse ? arr : null;

    public void RestartRespawn()
    {
        if (!isWatching)
            return;

        OnDisabled();
        OnEnabled();
    }

    public void Respawn()
    {
        if (chosen is null)
            return;

        arr = Spawner.Spawn(chosen, vehiclePosition, vehicleRotation);
        keptUse = Spawner.UseOf(arr);
        if (vehicleRespawn)
            RestoreCar(arr, chosen.Root.Name);
        Announce();

        wasOutside = false;
        if (vehicleRespawn && !oneTimeRespawn)
            ChoosePlacement();
    }

    protected override void OnCreated() => ChoosePlacement();

    protected override void OnEnabled()
    {
        if (vehicleRespawn)
            AddCarRecord();

        isWatching = true;
        pickedUpTime = Clock.Time - respawnDelay;
        this.CallStaggered(CheckEnemies, updateInterval);
    }

    protected override void OnDisabled()
    {
        CancelCalls();
        (isWatching, wasOutside) = (false, true);
        if (Kept is { } kept && !IsTearingDown)
            LevelStatus.instance.IfExists()?.Run(Withdraw(kept));
        arr = null;

        if (!vehicleRespawn)
            return;

        GameStatus.instance.IfExists()?.vehicles.RemoveAll(record => record.respawn == this);
        if (!IsTearingDown)
            ChoosePlacement();
    }

    private void ChoosePlacement()
    {
        var spot = Rng.Pick(respawnPoints) ?? Transform;
        chosen = Rng.Pick(enemyPrefab);
        vehiclePosition = spot.Position + (vehicleRespawn ? CarClearance : Vector3.Zero);
        vehicleRotation = spot.Rotation;
    }

    private void CheckEnemies()
    {
        if (!LevelStatus.player.Exists())
            return;

        if (
            wasOutside
            && IsInZone
            && Clock.Time - pickedUpTime > respawnDelay
            && Vector3.Distance(vehiclePosition, LevelStatus.player.playerTransform.Position) < spawnRange
        )
            Respawn();

        arr = Kept;
        if (arr is not null)
            ShowOrHide(arr);
        else if (!wasOutside && vehicleRespawn && oneTimeRespawn)
            CancelCalls();
        else if (!wasOutside)
            (wasOutside, pickedUpTime) = (true, Clock.Time);
    }

    private void ShowOrHide(SceneObject kept)
    {
        var distance = Vector3.Distance(kept.Transform.Position, LevelStatus.currCamera.Position);
        var isShown = HoldsPlayer(kept) || (IsInZone && distance <= (vehicleRespawn ? disableRange : spawnRange));
        if (isShown || vehicleRespawn || !GameStatus.lowMemory)
        {
            kept.IsActive = isShown;
            return;
        }

        Spawner.Destroy(kept);
        (arr, wasOutside) = (null, true);
    }

    private void Announce()
    {
        if (respawnEffect is not null)
            Spawner.Spawn(respawnEffect, vehiclePosition, vehicleRotation);
        if (respawnSound is not null && !Physics.CastLine(vehiclePosition, LevelStatus.currCamera.Position, out _))
            CombatSound.PlayAt(respawnSound, vehiclePosition, respawnVolume);
    }
}

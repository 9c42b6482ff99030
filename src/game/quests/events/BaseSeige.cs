namespace Kestrun;

/// <summary>A base that is attacked from time to time while the player is near. Scene data ends a siege, with "StopAttack".</summary>
public sealed class BaseSeige : PeriodicCheck
{
    /// <summary>As a fraction of a day.</summary>
    private const float Hour = 0.0417f;

    /// <summary>The AI zone outside a siege.</summary>
    public int currAiZone = 1;

    /// <summary>The siege area, in metres from the view.</summary>
    public float activeDistance = 75;

    /// <summary>Hours until the next window opens.</summary>
    public float timeMin = 0.3f;
    public float timeMax = 1.5f;

    /// <summary>The chance that a window that is met brings a siege.</summary>
    public float probability = 1;
    public float hoursActive = 2;

    /// <summary>Above 0, the level's enemy cap during the siege.</summary>
    public int maxLevelEnemies;

    /// <summary>The attack groups, of which each siege has one.</summary>
    public List<SceneObject> randomObjects = [];
    public SceneObject? objectToActivate;

    /// <summary>The time of day at which the window opens; negative while none is scheduled.</summary>
    [Transient]
    public float time = -1;

    /// <summary>A siege runs.</summary>
    [Transient]
    public bool busy;

    private float endTime = -1;

    /// <summary>The player is in the area, and was at the check before.</summary>
    private bool activated;
    private bool entered = true;

    /// <summary>Another base is under siege with the player in its area.</summary>
    private bool otherActive;

    private static bool IsInSiegeZone => LevelStatus.aiZone == Stage.Director.seigeAiZone;

    public override void StartChecking()
    {
        (activated, entered) = (false, true);
        base.StartChecking();
    }

    public override void CheckLOD()
    {
        activated =
            LevelStatus.currCamera.Exists()
            && Vector3.Distance(LevelStatus.currCamera.Position, Transform.Position) < activeDistance
            && (LevelStatus.vehicle || Stage.Player is { hidePlayer: false });
        otherActive = LevelStatus.baseSeige.IfExists() is { activated: true, busy: true } other && other != this;

        if (activated && !busy)
            AwaitWindow();
        else if (activated && (!IsInSiegeZone || otherActive))
            Rejoin();
        else if (!activated && entered && busy)
            HandZoneBack();
        entered = activated;
    }

    /// <summary>Schedules the next window. The first one, and the one after arriving, may open at once.</summary>
    public void SetTime()
    {
        if (Stage.Sky is not { } sky)
            return;

        var earliest = time < 0 || !entered ? 0 : Days(timeMin);
        time = OnTheClock(sky.time + Rng.Range(earliest, Days(timeMax)));
        endTime = OnTheClock(time + Days(hoursActive));

        static float Days(float hours) => Scalar.Clamp01(hours * Hour);

        static float OnTheClock(float time) => time > 1 ? time - 1 : time;
    }

    public void StartAttack()
    {
        busy = true;
        ClaimZone();
        Stage.KeepOneActive(randomObjects);
        objectToActivate.IfExists()?.IsActive = true;
    }

    public void StopAttack()
    {
        Stage.Switch(randomObjects, false);
        objectToActivate.IfExists()?.IsActive = false;
        HandZoneBack();
        SetTime();
        busy = false;
    }

    private void AwaitWindow()
    {
        if (time < 0 || !entered)
            SetTime();
        if (!IsInSiegeZone && !(Stage.Sky is { } sky && Stage.IsBetween(sky.time, time, endTime)))
            return;

        if (Rng.Value() <= probability)
            StartAttack();
        else
            SetTime();
    }

    private void Rejoin()
    {
        ClaimZone();
        Object.Send(Messages.Action);
    }

    private void ClaimZone()
    {
        LevelStatus.aiZone = Stage.Director.seigeAiZone;
        LevelStatus.baseSeige = this;
        if (maxLevelEnemies > 0)
            Stage.Director.maxEnemiesOnLevel = maxLevelEnemies;
    }

    private void HandZoneBack()
    {
        if (!IsInSiegeZone || otherActive)
            return;

        LevelStatus.aiZone = currAiZone;
        if (maxLevelEnemies > 0)
            Stage.Director.maxEnemiesOnLevel = Stage.Director.originalMaxEnemies;
    }
}

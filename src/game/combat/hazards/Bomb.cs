/*
 * Runs a bomb through two states held in bombType: a ghost waiting to be planted, and an armed
 * bomb that counts down or watches its wire. OnFrame and the trigger both lead to TryAction, which
 * starts Work; that walks the player over, waits, and ends in Plant or Defuse. An armed bomb goes
 * on counting or watching while it is being defused, so GoOff can cut Work short. busy keeps a
 * second Work from starting, and hasFired, once set, bars further work for good.
 */
namespace Kestrun;

/// <summary>A bomb with a timer or a tripwire, which the player plants or defuses. The receiver on or above it does the blowing up.</summary>
public sealed class Bomb : Component
{
    /// <summary>Seconds for the player to step clear of a wire that was just set.</summary>
    private const float WireDelay = 1.5f;

    public BombType bombType = BombType.DeactivateBomb;
    public List<Material> ghostMaterial = [];

    /// <summary>Metres within which the player sees the ghost and can act.</summary>
    public float ghostDistance = 4;
    public float actionDistance = 1.5f;
    public float activateTime = 2;
    public AudioClip? activatedSound;
    public float deactivateTime = 5;

    /// <summary>The length of the tripwire, and what trips it.</summary>
    public float detonatorLength = 10;
    public LayerMask detonatorLayerMask;

    public bool isTimedBomb;
    public float timeToDetonate = 15;
    public AudioClip? counterSound;

    /// <summary>Once defused it is removed; otherwise it becomes a ghost.</summary>
    public bool oneTimeUse = true;

    private MeshRenderer mesh = null!;
    private LineRenderer? wire;
    private AudioSource? speaker;
    private Material[] originalMat = [];
    private Transform? currTarget;
    private bool busy;
    private bool activated;
    private bool hasFired;
    private float detonateTimer;

    private static Player Player => LevelStatus.player;

    private bool IsGhost => bombType == BombType.ActivateBomb;

    /// <summary>
    /// True only if the player exists, is within ghostDistance and has a clear line to the bomb.
    /// TryAction uses it as well, so an armed bomb obeys the same limit as a ghost.
    /// </summary>
    private bool CanSeePlayer =>
        Player.IfExists()?.playerTransform is { } model
        && Vector3.Distance(Transform.Position, model.Position) <= ghostDistance
        && LineOfSight.Reaches(model, Transform.Position, model.Position);

    protected override void OnStart()
    {
        mesh = GetBelow<MeshRenderer>()!;
        wire = GetBelow<LineRenderer>();
        speaker = Get<AudioSource>();
        originalMat = mesh.Materials;
        // The line's second point lies detonatorLength ahead, so the drawn wire matches the ray
        // cast in OnFrame.
        wire?.SetPoint(1, Vector3.Forward * detonatorLength);
        if (IsGhost)
            BecomeGhost();
        else
            Arm();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Has<Player>())
            TryAction();
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Buttons.Action) || Player.IfExists()?.action == true)
            TryAction();

        if (IsGhost)
        {
            // While busy the mesh is left alone, because Plant shows it before bombType changes,
            // and this line could hide it again during the wire delay.
            if (!busy && ghostMaterial.Count > 0)
                mesh.Enabled = CanSeePlayer;
        }
        else if (activated && isTimedBomb)
        {
            CountDown();
        }
        else if (
            activated
            && Physics.Raycast(Transform.Position, Transform.Forward, out _, detonatorLength, detonatorLayerMask)
        )
        {
            GoOff();
        }
    }

    private void CountDown()
    {
        // Armed at 100 s with 15 s to run, detonateTimer is 115; at 112.5 s the text shows 2.50.
        // At zero the text is cleared and the bomb goes off in the same frame.
        var left = detonateTimer - Clock.Time;
        Player
            .IfExists()
            ?.InfoText(
                left > 0 ? FormattableString.Invariant($"{Localization.Translate("Time to detonate:")} {left:F2}") : ""
            );
        if (left <= 0)
            GoOff();
    }

    /// <summary>
    /// Clearing activated stops OnFrame from coming here again in the next frame.
    /// </summary>
    private void GoOff()
    {
        (hasFired, activated) = (true, false);
        wire?.Enabled = false;
        // Ends a Work in progress before it reaches its own LookAt, so the player's gaze has to be
        // given back here.
        StopRoutines();
        if (busy)
            LookAt(currTarget);
        Object.SendUp(Messages.DelayedDetonate, Receiver.Required);
    }

    private void TryAction()
    {
        if (!busy && !hasFired && CanSeePlayer)
            Run(Work());
    }

    private Routine Work()
    {
        busy = true;
        // Remembered so that the player can look back at the earlier target afterwards; it may be
        // null.
        currTarget = Player.headLookControl?.targetTransform;
        LookAt(Transform);
        yield return Player.tpsAnim.Run(Player.tpsAnim.MovePlayer(Transform.Position, actionDistance));

        // bombType still holds the state in which the work began, since Arm and BecomeGhost change
        // it only at the end.
        var seconds = IsGhost ? activateTime : deactivateTime;
        Player.Object.Send(nameof(TPSAnimation.DeactivateBomb), seconds, Receiver.Required);
        Player.InfoText(IsGhost ? "Activating bomb..." : "Deactivating bomb...");
        yield return Wait.Seconds(seconds);

        LookAt(currTarget);
        // Waits for Plant to finish, so busy also covers the delay before the wire is live.
        if (IsGhost)
            yield return Run(Plant());
        else
            Defuse();
        busy = false;
    }

    private Routine Plant()
    {
        speaker?.PlayOneShot(activatedSound);
        mesh.Materials = originalMat;
        mesh.Enabled = true;
        Player.InfoText("Bomb activated");
        // A timed bomb is armed at once. With a tripwire, the ray is not cast until Arm has run.
        if (!isTimedBomb)
            yield return Wait.Seconds(WireDelay);

        wire?.Enabled = true;
        Arm();
    }

    private void Arm()
    {
        bombType = BombType.DeactivateBomb;
        activated = true;
        // Set afresh at each arming, so a bomb that is planted again gets its full time.
        detonateTimer = Clock.Time + timeToDetonate;
        if (!isTimedBomb || counterSound is null || speaker is null)
            return;

        (speaker.Clip, speaker.Loop) = (counterSound, true);
        speaker.Play();
    }

    private void Defuse()
    {
        speaker?.Stop();
        activated = false;
        Player.InfoText("Bomb deactivated");
        // A bomb that is kept turns back into a ghost and can be planted again, with activated
        // already false.
        if (oneTimeUse)
            Spawner.Destroy(Object);
        else
            BecomeGhost();
    }

    private void BecomeGhost()
    {
        bombType = BombType.ActivateBomb;
        if (ghostMaterial.Count > 0)
            mesh.Materials = [.. ghostMaterial];
        // Hidden until OnFrame finds the player near enough. With no ghost material OnFrame never
        // shows it, and it appears only when planted.
        mesh.Enabled = false;
        wire?.Enabled = false;
    }

    private static void LookAt(Transform? target) => Player.IfExists()?.headLookControl?.targetTransform = target;
}

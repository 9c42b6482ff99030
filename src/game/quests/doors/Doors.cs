namespace Kestrun;

/// <summary>A pair of swinging leaves, moved by their volume or by messages. They can also tell indoors from outdoors.</summary>
public sealed partial class Doors : Component
{
    /// <summary>Either may be absent. A leaf turns about its local z axis.</summary>
    public Transform? doorL;
    public Transform? doorR;

    /// <summary>Open leaves can be walked through.</summary>
    public bool isTriggerWhenOpened;

    /// <summary>Degrees, and seconds for a swing.</summary>
    public float rotateAngle = 120;
    public float rotateTime = 1;

    public AudioClip? openSound;
    public AudioClip? closeSound;

    /// <summary>Entering and leaving the volume opens and closes them.</summary>
    public bool useTrigger;
    public bool vehicleCanTrigger;

    public bool openOnLevelStart;
    public bool openInEndlessMode;
    public bool affectAmbience;

    /// <summary>The state after the last finished swing, at first as the scene has them.</summary>
    public bool closed = true;

    private Quaternion closedLeft;
    private Quaternion closedRight;

    /// <summary>The character that opened them.</summary>
    private SceneObject? other;

    protected override void OnCreated()
    {
        var turned = closed ? 0 : rotateAngle;
        closedLeft = Turned(doorL?.LocalRotation ?? Quaternion.Identity, -turned);
        closedRight = Turned(doorR?.LocalRotation ?? Quaternion.Identity, turned);
    }

    protected override void OnStart()
    {
        if (openOnLevelStart || (openInEndlessMode && Stage.Game.endless))
            OpenDoors(isPlayer: false);
    }

    protected override void OnTriggerEntered(Collider visitor)
    {
        var isPlayer = Stage.IsPlayer(visitor, vehicleCanTrigger);
        if (isPlayer && affectAmbience)
            SetOutside(Stage.Ambience is { inHouse: false });
        if (!useTrigger || !(isPlayer || CanOpenDoors(visitor)))
            return;

        if (!isPlayer)
            other = visitor.Object;
        OpenDoors(isPlayer);
    }

    protected override void OnTriggerExited(Collider visitor)
    {
        var isPlayer = Stage.IsPlayer(visitor, vehicleCanTrigger);
        if (!useTrigger || !(isPlayer || CanOpenDoors(visitor)))
            return;

        if (visitor.Object == other)
            other = null;
        CloseDoors(isPlayer);
    }

    public void OpenDoors(bool isPlayer) => Request(open: true, isPlayer);

    public void CloseDoors(bool isPlayer) => Request(open: false, isPlayer);

    /// <summary>Toggles them against the last finished swing.</summary>
    public void Detonate() => Run(RotateDoors(open: closed, isPlayer: false));

    public Routine RotateDoors(bool open, bool isPlayer)
    {
        if (affectAmbience)
            NoteRequest(open, isPlayer);

        if (MayMoveFor(isPlayer))
        {
            SetPassable(true);
            if (open == closed)
                PlaySound(open ? openSound : closeSound);
            yield return Run(Rotate(open));
            closed = !open;
            SetPassable(open && isTriggerWhenOpened);
        }

        if (affectAmbience)
            SettleAmbience(closedByPlayer: isPlayer && !open);
    }

    /// <summary>Swings the leaves from wherever they stand.</summary>
    public Routine Rotate(bool open)
    {
        var angle = open ? rotateAngle : 0;
        var (fromLeft, fromRight) = (doorL?.LocalRotation ?? closedLeft, doorR?.LocalRotation ?? closedRight);
        var (toLeft, toRight) = (Turned(closedLeft, angle), Turned(closedRight, -angle));
        for (var start = Clock.Time; Clock.Time < start + rotateTime; )
        {
            Pose((Clock.Time - start) / rotateTime);
            yield return Wait.Frame;
        }
        Pose(1);

        void Pose(float progress)
        {
            doorL?.LocalRotation = Quaternion.Lerp(fromLeft, toLeft, progress);
            doorR?.LocalRotation = Quaternion.Lerp(fromRight, toRight, progress);
        }
    }

    private static Quaternion Turned(Quaternion rotation, float degrees) =>
        rotation * Quaternion.FromAngles(0, 0, degrees);

    private static bool CanOpenDoors(Collider visitor) =>
        visitor.Has<FriendlyAI>() || visitor.Has<EnemyAI>() || visitor.Get<AnimalAI>() is { canOpenDoors: true };

    private void Request(bool open, bool isPlayer)
    {
        StopRoutines();
        Run(RotateDoors(open, isPlayer));
    }

    private void SetPassable(bool isPassable)
    {
        doorL?.Get<Collider>()?.IsTrigger = isPassable;
        doorR?.Get<Collider>()?.IsTrigger = isPassable;
    }

    private void PlaySound(AudioClip? sound)
    {
        Get<AudioSource>()?.Pitch = 1;
        Stage.Play(this, sound);
    }
}

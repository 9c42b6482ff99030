/*
 * Passes targets to the movement agent and reports its position and arrival to the object each
 * frame. Two modes run through it: with useAStarMovement the agent moves the character, otherwise
 * only the agent's own position advances and is sent out as the point to walk to. OnFrame reads
 * the body's moved flag first, since speed, turning and the easing in OnLateFrame depend on it.
 * Finished paths arrive separately through the requester's event, are held by a claim and are sent
 * on.
 */
namespace Kestrun;

/// <summary>Lets a brain drive a <see cref="MovementAgent"/>, which keeps clear of other walkers.</summary>
public sealed class AstarRVOBridge : Component
{
    /// <summary>Metres a second below which a runner counts as stuck, and stops giving way.</summary>
    private const float StuckSpeed = 0.1f;

    /// <summary>Whether the agent moves the character. Otherwise the brain walks after the agent's simulated position.</summary>
    public bool useAStarMovement = true;
    public bool clampToNavmesh;

    /// <summary>Whether the bridge eases the character round to the agent's heading, instead of the agent turning it.</summary>
    public bool smoothAStarRotation = true;
    public float rotationSpeed = 3;

    private MovementAgent movementAgent = null!;
    private PathRequester pathRequester = null!;
    private LocalAvoidance? avoidance;
    private CharacterMotor? cm;
    private CharacterBody? body;

    /// <summary>People push straight ahead at a run only as recruits; animals always do.</summary>
    private HumanBrain? human;
    private NavigationPath? path;
    private float speed;
    private bool isOnRoute;

    protected override void OnCreated()
    {
        pathRequester = Object.GetOrAdd<PathRequester>();
        movementAgent = Object.GetOrAdd<MovementAgent>();
        avoidance = Get<LocalAvoidance>();
        cm = Get<CharacterMotor>();
        human = Get<HumanBrain>();
        body = Get<AIAnimation>()?.Body ?? Get<AnimalAI>()?.Body;
        speed = body?.Movement.walkSpeed ?? movementAgent.MaxSpeed;

        movementAgent.SearchesAutomatically = false;
        movementAgent.Gravity = Vector3.Zero;
        HandOverMovement();
    }

    protected override void OnEnabled() => pathRequester.Completed += OnPathComplete;

    protected override void OnDisabled() => pathRequester.Completed -= OnPathComplete;

    protected override void OnFrame()
    {
        // Without a body there is no flag to consult, so the character counts as under way.
        isOnRoute = body?.moved ?? true;
        HandOverMovement();
        // Lost control stops the agent in both modes; the motor's limit applies only when the
        // agent moves the character, else the speed stored at creation.
        movementAgent.MaxSpeed = cm switch
        {
            { canControl: false } => 0,
            not null when useAStarMovement => cm.movement.maxForwardSpeed,
            _ => speed,
        };
        movementAgent.CanMove = isOnRoute || !useAStarMovement;
        movementAgent.TurnsObject = useAStarMovement && !smoothAStarRotation && isOnRoute;
        if (cm is not null)
            cm.moved = useAStarMovement && isOnRoute;
        if (body is not null)
            MatchGait(body);

        Object.Send(Messages.CurrentWaypoint, movementAgent.Position);
        Object.Send(Messages.ReachedEndOfPath, movementAgent.ReachedEndOfPath);
    }

    protected override void OnLateFrame()
    {
        if (!smoothAStarRotation || !useAStarMovement || !isOnRoute)
            return;

        var angles = Transform.LocalAngles;
        // Covers a share of the remaining turn: 0.02 s at speed 3 gives 0.06 per frame.
        angles.Y = Scalar.MixAngle(angles.Y, movementAgent.Heading, Clock.FrameTime * rotationSpeed);
        Transform.LocalAngles = angles;
    }

    public void TargetPosition(Vector3 point)
    {
        movementAgent.Destination = point;
        // A target sent during a search only replaces the destination, so frequent calls do not
        // pile up searches.
        if (!movementAgent.IsPathPending)
            movementAgent.SearchPath();
    }

    public void Teleporting(Vector3 point) => movementAgent.Teleport(point);

    private void HandOverMovement()
    {
        movementAgent.MovesObject = useAStarMovement;
        movementAgent.ClampsToMesh = clampToNavmesh && useAStarMovement;
    }

    private void MatchGait(CharacterBody walker)
    {
        // An exact match: any other limit, or no motor, counts as not running.
        var runs = cm?.movement.maxForwardSpeed == walker.Movement.runSpeed;
        walker.movedByPathfinding = useAStarMovement;
        movementAgent.RunsForward = useAStarMovement && runs && human is null or FriendlyAI { isRecruit: true };
        // Judged anew each frame: a runner at 0.05 loses avoidance and regains it at 0.1.
        if (avoidance is not null)
            avoidance.Enabled = !(runs && walker.velocityMagnitude < StuckSpeed);
    }

    private void OnPathComplete(NavigationPath planned)
    {
        if (planned.HasError)
            return;

        // Claimed before the old one is released, so a path delivered twice never drops to no
        // claim; after an error the earlier path stays held.
        planned.Claim(this);
        path?.Release(this);
        path = planned;
        Object.Send(Messages.Path, planned.Points);
    }
}

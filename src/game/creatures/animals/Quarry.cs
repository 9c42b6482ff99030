namespace Kestrun;

/// <summary>What an animal keeps track of about its target during one fight: how it moves, and where it is going.</summary>
internal sealed class Quarry
{
    /// <summary>Metres a second up to which a target counts as standing.</summary>
    private const float Standing = 0.1f;

    /// <summary>Metres a second below which the player is stalked and not run down.</summary>
    private const float Strolling = 2;

    private const float RightAngle = 90;
    private const float KneeHeight = 0.5f;

    private readonly float walkDelay = Rng.Range(0.5f, 1);
    private readonly float chaseDelay = Rng.Range(0.25f, 0.75f);
    private float walkMark = Clock.Time;
    private float chaseMark = Clock.Time;
    private Transform target = null!;
    private CharacterMotor? mover;
    private Vector3 previousPosition;

    /// <summary>Where its feet are.</summary>
    public Vector3 Position => target.Root.Position;

    public float Speed => mover?.controllerVelocity.Length() ?? 0;

    private Vector3 Course => mover is { moved: false } ? mover.inputMoveDirection : target.Root.Forward;

    /// <summary>Its speed is measured along the ground: one that leaps or falls on the spot is not getting away.</summary>
    public static bool MovesAway(CharacterMotor mover, Vector3 course, Vector3 forward) =>
        Vector3.Angle(course, forward) < RightAngle && mover.controllerVelocity.Flat.Length() > Standing;

    public void Track(Transform seen)
    {
        if (seen != target)
            (target, mover) = (seen, seen.Root.Get<CharacterMotor>());
    }

    public bool MovesAway(Vector3 forward) => mover is not null && MovesAway(mover, Course, forward);

    /// <summary>
    /// A target that faces its hunter, or a slow player, is stalked; any other is run down. Each change of pace comes after
    /// a moment, and until then the present one holds.
    /// </summary>
    public float StalkingPace(Vector3 forward, float present, BodyMovement movement)
    {
        var isSlowPlayer =
            target.Object.Tag == Tags.Player && LevelStatus.player.cm.controllerVelocity.Length() < Strolling;
        if (isSlowPlayer || Vector3.Angle(target.Root.Forward, forward) > RightAngle)
        {
            walkMark = Clock.Time;
            return Clock.Time > chaseMark + chaseDelay ? movement.walkSpeed : present;
        }

        chaseMark = Clock.Time;
        return Clock.Time > walkMark + walkDelay ? movement.runSpeed : present;
    }

    /// <summary>About a second ahead of it, but less as the hunter comes within reach, and never through a wall.</summary>
    public Vector3 Predict(float distance, float reach)
    {
        var position = Position;
        if (mover is null)
            return position;

        var speed = Clock.FrameTime > 0 ? Vector3.Distance(previousPosition, position) / Clock.FrameTime : 0;
        previousPosition = position;
        var ahead = position + Course * MathF.Min(speed, 2 * reach) * Scalar.Fraction(reach, 2 * reach, distance);
        var knee = Vector3.Up * KneeHeight;
        return Physics.CastLine(position + knee, ahead + knee, out _, LayerMask.Only(0)) ? position : ahead;
    }
}

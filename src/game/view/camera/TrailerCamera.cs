namespace Kestrun;

/// <summary>A camera for filming the scene. It turns in real time, so also in slow motion, and can orbit a point that it picks.</summary>
public sealed class TrailerCamera : Component
{
    private const float PickRange = 100;

    /// <summary>Lifts the orbit point off its surface, which would otherwise block the camera.</summary>
    private const float PickClearance = 0.01f;
    private const float FocusProbeRadius = 0.1f;

    /// <summary>Degrees for a unit of look input.</summary>
    public float xSpeed = 2;
    public float ySpeed = 1;
    public float scrollSpeed = 1;

    /// <summary>From the orbit point.</summary>
    public float distance = 2;
    public float distanceMin = 0.3f;
    public float distanceMax = 4;

    /// <summary>What can be orbited and focused on.</summary>
    public LayerMask rotatePointMask = 1;

    /// <summary>What blocks the camera, and how far in front of it the camera stays.</summary>
    public LayerMask lineOfSightMask = 1;
    public float closerRadius = 0.2f;

    /// <summary>Seconds over which the distance follows.</summary>
    public float smoothSpeed = 0.1f;

    /// <summary>The rate, per second, at which the view follows the input.</summary>
    public float inertialSpeed = 3;
    public bool inertia = true;

    /// <summary>Moved to what the camera looks at, within <see cref="dofRange"/>.</summary>
    public Transform? dofTarget;
    public float dofRange = 50;

    /// <summary>Yaw and pitch.</summary>
    private Vector2 look;
    private Quaternion rotation = Quaternion.Identity;
    private Vector3 placeInHolder;
    private Vector3? orbitPoint;
    private float currentDistance;
    private float distanceVelocity;

    // The free camera hands it the view that it takes over from.
    protected override void OnEnabled()
    {
        look = new Vector2(Transform.Angles.Y, Scalar.AngleDifference(0, Transform.Angles.X));
        rotation = Transform.Rotation;
    }

    protected override void OnStart()
    {
        (placeInHolder, currentDistance) = (Transform.LocalPosition, distance);
        ShaderGlobals.Set(ShaderValues.BoomRatio, 0);
    }

    protected override void OnFrame()
    {
        if (Clock.IsStopped)
            return;

        if (Input.WasPressed(Buttons.Fire2) && (orbitPoint is not null || !PickOrbitPoint()))
            Release();
        Turn();
        if (orbitPoint is { } point)
            Orbit(point);
        dofTarget.IfExists()?.Position = FocusPoint();
    }

    private bool PickOrbitPoint()
    {
        if (!Physics.Raycast(Transform.Position, Transform.Forward, out var hit, PickRange, rotatePointMask, false))
            return false;

        orbitPoint = hit.Point - Transform.Forward * PickClearance;
        distance = currentDistance = Vector3.Distance(Transform.Position, orbitPoint.Value);
        FPSWalker.isg = false;
        return true;
    }

    // The holder comes to the camera, so that the view does not jump.
    private void Release()
    {
        orbitPoint = null;
        if (Transform.Parent is null)
            return;

        var place = Transform.Position;
        Transform.LocalPosition = placeInHolder;
        Transform.Root.Position += place - Transform.Position;
    }

    private void Turn()
    {
        look += (LookInput.Mouse + LookInput.Sticks) * new Vector2(xSpeed, -ySpeed);
        var goal = Quaternion.FromAngles(look.Y, look.X, 0);
        rotation = inertia ? Quaternion.Mix(rotation, goal, Clock.RealFrameTime * inertialSpeed) : goal;
        Transform.Rotation = rotation;
    }

    private void Orbit(Vector3 point)
    {
        distance -= Input.Axis(Axes.Wheel) * scrollSpeed * MathF.Abs(distance);
        distance = Scalar.Clamp(distance, distanceMin, distanceMax);

        // The cast is as wide as the near plane, and while the boom eases in it stays short of the wall all the same; on open
        // ground it eases both ways.
        var boom = new Ray(point, rotation * Vector3.Back);
        var lens = Get<Camera>() is { } camera ? ClearView.LensRadius(camera) : 0;
        // The picked point lies on its surface, so the lens is cast from a lens's width out along the boom.
        var clear = lens + ClearView.Reach(boom.PointAt(lens), boom.Direction, distance - lens, lens, lineOfSightMask);
        var goal = clear < distance ? MathF.Max(0, clear - closerRadius) : distance;
        currentDistance = Scalar.Spring(currentDistance, goal, ref distanceVelocity, smoothSpeed, Clock.RealFrameTime);
        Transform.Position = boom.PointAt(clear < distance ? MathF.Min(currentDistance, goal) : currentDistance);
    }

    private Vector3 FocusPoint() =>
        Physics.CastSphere(
            Transform.Position,
            FocusProbeRadius,
            Transform.Forward,
            out var hit,
            dofRange,
            rotatePointMask
        )
            ? hit.Point
            : Transform.Position + Transform.Forward * dofRange;
}

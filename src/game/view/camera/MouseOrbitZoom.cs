using System.Collections.Immutable;

namespace Kestrun;

/// <summary>Orbits the objects with a tag, from as far away as it takes to keep them all in the picture.</summary>
public sealed class MouseOrbitZoom : Component
{
    /// <summary>The share of the picture that is left free at each edge.</summary>
    private const float Margin = 0.2f;

    public Joystick? cameraJoystick;
    public string inCameraTag = Tags.InCamera;

    /// <summary>Seconds over which the distance follows.</summary>
    public float smoothTime = 0.8f;
    public float maxDistance = 50;
    public float minDistance;

    /// <summary>The pitch's range in degrees.</summary>
    public float yMinLimit;
    public float yMaxLimit = 80;

    private Camera view = null!;
    private float distance = 10;
    private float distanceVelocity;

    /// <summary>Yaw and pitch.</summary>
    private Vector2 look;

    protected override void OnEnabled()
    {
        view = Get<Camera>()!;
        look = new Vector2(Transform.Angles.Y, Transform.Angles.X);
        Get<RigidBody>()?.Constraints |= BodyConstraints.Rotation;
    }

    protected override void OnLateFrame()
    {
        var targets = Find.AllTagged(inCameraTag);
        if (targets.IsEmpty)
            return;

        var goal = Scalar.Clamp(distance * ShareOfPicture(targets), minDistance, maxDistance);
        distance = Scalar.Spring(distance, goal, ref distanceVelocity, smoothTime, Clock.FrameTime);

        look += LookInput.Turn(LookInput.ReadWithControlKey(cameraJoystick));
        look.Y = TPSAnimation.ClampAngle(look.Y, yMinLimit, yMaxLimit);
        var rotation = Quaternion.FromAngles(look.Y, look.X, 0);
        var centre = CentreOf(targets);
        var place = ClearView.Toward(
            centre,
            centre + rotation * Vector3.Back * distance,
            ClearView.LensRadius(view),
            ClearView.Walls
        );
        Transform.SetPose(place, rotation);
        view.Focus = centre;
    }

    private static Vector3 CentreOf(ImmutableArray<SceneObject> targets)
    {
        var sum = Vector3.Zero;
        foreach (var target in targets)
            sum += target.Transform.Position;
        return sum / targets.Length;
    }

    /// <summary>1 when the targets and their margin just fill the picture.</summary>
    private float ShareOfPicture(ImmutableArray<SceneObject> targets)
    {
        var (min, max) = (Vector2.One, Vector2.Zero);
        foreach (var target in targets)
        {
            var point = view.WorldToViewport(target.Transform.Position).AsVector2();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return MathF.Max(max.X - min.X, max.Y - min.Y) + 2 * Margin;
    }
}

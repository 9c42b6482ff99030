namespace Kestrun;

public sealed partial class VehicleCamera
{
    private float currentDistance = 6;

    /// <summary>The pixels between two pinching fingers in the frame before.</summary>
    private float? lastPinchSpan;

    /// <summary>How far from the pivot the camera can stand and still see it.</summary>
    public float AdjustLineOfSight(Vector3 pivot, Vector3 direction) =>
        Physics.Raycast(
            pivot,
            direction,
            out var hit,
            currentDistance + closerRadius,
            lineOfSightMask,
            hitTriggers: false
        )
            ? hit.Distance - closerRadius
            : currentDistance;

    private void Orbit(Transform car, Quaternion look)
    {
        Pinch();
        if (Input.TouchCount == 0)
            distance -= Input.Axis(Axes.Wheel) * scrollSpeed * MathF.Abs(distance);
        distance = Scalar.Clamp(distance, distanceMin, distanceMax);
        currentDistance = Scalar.Mix(currentDistance, distance, Clock.FrameTime * smoothSpeed);

        var pivot = car.Position + Vector3.Up * height;
        var back = look * Vector3.Back;
        Transform.SetPose(pivot + back * AdjustLineOfSight(pivot, back), look);
    }

    private void Pinch()
    {
        if (cameraJoystick.IfExists()?.touches is not [var first, var second, ..])
        {
            lastPinchSpan = null;
            return;
        }

        float span = Vector2.Distance(first.Position, second.Position);
        if (lastPinchSpan is { } before && distance >= distanceMin && distance <= distanceMax)
            distance -= MathF.Abs(distance) * (span - before) * pinchSpeed;
        lastPinchSpan = span;
    }
}

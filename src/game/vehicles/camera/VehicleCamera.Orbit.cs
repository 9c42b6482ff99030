namespace Kestrun;

public sealed partial class VehicleCamera
{
    private float currentDistance = 6;

    /// <summary>The pixels between two pinching fingers in the frame before.</summary>
    private float? lastPinchSpan;

    /// <summary>
    /// How far from the pivot the camera can stand and still see it: a cast as wide as the near plane, stopping short of what
    /// it meets, and never through the pivot. The driven car does not stop it: the lens that comes within it hides it.
    /// </summary>
    public float AdjustLineOfSight(Vector3 pivot, Vector3 direction)
    {
        var lens = ClearView.LensRadius(carCamera);
        var reach = currentDistance + closerRadius;
        var driven = target?.Root;
        var clear = ClearView.Reach(pivot, direction, reach, lens, lineOfSightMask, driven);
        var length = clear < reach ? MathF.Max(0, clear - closerRadius) : currentDistance;
        return ClearView.IsClear(pivot + direction * length, lens, lineOfSightMask, driven) ? length : 0;
    }

    private void Orbit(Transform car, Quaternion look)
    {
        Pinch();
        if (Input.TouchCount == 0)
            distance -= Input.Axis(Axes.Wheel) * scrollSpeed * MathF.Abs(distance);
        distance = Scalar.Clamp(distance, distanceMin, distanceMax);
        currentDistance = Scalar.Mix(currentDistance, distance, Clock.FrameTime * smoothSpeed);

        // The pivot comes down under a roof, so that the boom starts where the lens fits.
        var pivot = ClearView.Toward(
            car.Position,
            car.Position + Vector3.Up * height,
            ClearView.LensRadius(carCamera),
            lineOfSightMask,
            car.Root
        );
        var back = look * Vector3.Back;
        Transform.SetPose(pivot + back * AdjustLineOfSight(pivot, back), look);
        // Undergrowth stands aside on the way from the lens to the middle of the car's body: on the way to the pivot over its
        // roof, a bush that its nose stands in would fill a low orbit's foreground.
        carCamera.Focus = car.ToWorldPoint(carMiddle);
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

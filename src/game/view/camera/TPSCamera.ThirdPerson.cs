namespace Kestrun;

// The boom behind the shoulder.
public sealed partial class TPSCamera
{
    /// <summary>How far the shoulder point stays from a wall beside the player.</summary>
    private const float ShoulderClearance = 0.1f;

    private Vector3 cameraOffset;
    private Vector3 boomDirection = Vector3.Back;
    private float scrollDistance = 2.4f;

    private bool AimingMayZoom => zoomWhenAim && (zoomWhenAutoAim || !AutoAim.Current.autoAiming);

    private void PlaceBehindShoulder(Transform target)
    {
        smoothTargetPos = target.Position with { Y = Scalar.Mix(smoothTargetPos.Y, target.Position.Y, Easing) };
        var zoomsAlongGun = AimingMayZoom && zoom && player.CurrentGun is not null;
        cameraOffset = Vector3.Mix(cameraOffset, zoomsAlongGun ? zoomOffset : camOffset, Easing);

        var shoulder = ShoulderBeside(target.Position);
        var boom = smoothTargetPos + rotation * cameraOffset - shoulder;
        distance = boom.Length();
        if (!boom.IsNearZero)
            boomDirection = boom / distance;

        // A wall takes the camera in at once; only the way out is eased.
        var reach = EaseBoom() + closerRadius;
        if (Physics.Raycast(shoulder, boomDirection, out var wall, reach, lineOfSightMask))
            currentDistance = wall.Distance - closerRadius;

        rotateTransform.SetPose(shoulder + currentDistance * boomDirection, rotation);
        if (!LevelStatus.introIsPlaying)
            HideHead(false);
    }

    private Vector3 ShoulderBeside(Vector3 neck)
    {
        var offset = Quaternion.About(Vector3.Up, rotation.Angles.Y) * closeOffset;
        return Physics.CastLine(neck, neck + offset, out var wall, lineOfSightMask)
            ? wall.Point - offset.Normalized * ShoulderClearance
            : neck + offset;
    }

    /// <returns>The length that the boom is going to.</returns>
    private float EaseBoom()
    {
        if (zoom && !AimingMayZoom)
            return currentDistance = scrollMinLimit;

        var goal = distance;
        if (!zoom && !GameStatus.scrollSelectsWeapons)
        {
            scrollDistance -= Input.Axis(Axes.Wheel) * smoothSpeed;
            goal = scrollDistance = Scalar.Clamp(scrollDistance, scrollMinLimit, scrollMaxLimit);
        }

        currentDistance = Scalar.Mix(currentDistance, goal, Easing);
        return goal;
    }
}

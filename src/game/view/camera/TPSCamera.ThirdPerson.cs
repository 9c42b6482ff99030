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

        var lens = ClearView.LensRadius(cameraR);
        var shoulder = ShoulderBeside(target.Position, lens);
        var boom = smoothTargetPos + rotation * cameraOffset - shoulder;
        distance = boom.Length();
        if (!boom.IsNearZero)
            boomDirection = boom / distance;

        // A wall takes the camera in at once; only the way out is eased. The cast is as wide as the near plane, and the
        // boom never turns through the pivot to the other side.
        var reach = EaseBoom() + closerRadius;
        var clear = ClearView.Reach(shoulder, boomDirection, reach, lens, lineOfSightMask);
        if (clear < reach)
            currentDistance = MathF.Max(0, clear - closerRadius);
        if (!ClearView.IsClear(shoulder + currentDistance * boomDirection, lens, lineOfSightMask))
            currentDistance = 0;

        rotateTransform.SetPose(shoulder + currentDistance * boomDirection, rotation);
        if (!LevelStatus.introIsPlaying)
            HideHead(false);
    }

    /// <summary>The shoulder point, as far toward the shoulder as the lens can go from the neck.</summary>
    private Vector3 ShoulderBeside(Vector3 neck, float lens)
    {
        var offset = Quaternion.About(Vector3.Up, rotation.Angles.Y) * closeOffset;
        var length = offset.Length();
        if (length < 1e-4f)
            return neck;

        var reach = ClearView.Reach(neck, offset / length, length, lens, lineOfSightMask);
        return reach < length ? neck + (offset / length * MathF.Max(0, reach - ShoulderClearance)) : neck + offset;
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

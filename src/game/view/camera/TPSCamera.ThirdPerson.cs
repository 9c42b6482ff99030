namespace Kestrun;

// The boom behind the shoulder.
public sealed partial class TPSCamera
{
    /// <summary>How far the shoulder point stays from a wall beside the player.</summary>
    private const float ShoulderClearance = 0.1f;

    /// <summary>
    /// How much further the boom must reach over the other shoulder before the view goes over to it, as in a doorway that
    /// he stands in aslant, where the wall beside the door takes the boom in to his head on one side and not on the other.
    /// </summary>
    private const float OtherShoulderGain = 0.5f;

    /// <summary>Only a boom held up shorter than this over the right shoulder, where his head fills the picture, goes across.</summary>
    private const float ShortBoom = 1.2f;

    /// <summary>How little shorter the boom may be over the right shoulder when the view comes back to it.</summary>
    private const float RightShoulderTolerance = 0.05f;

    /// <summary>A ceiling nearer than this above his feet makes a low room.</summary>
    private const float LowCeiling = 3.2f;

    /// <summary>
    /// How high above his feet the lens stays in a low room while he looks up. The boom swings down under the shoulder then,
    /// and on open ground goes on to the floor; under a ceiling that shows only his hips and the boards above him.
    /// </summary>
    private const float LensAboveFloor = 0.75f;

    /// <summary>
    /// How steeply, in degrees, the boom goes down under the shoulder in a low room, however far up he looks: the view
    /// looks on up at the ceiling past his head, which the boom keeps in the lower part of the picture.
    /// </summary>
    private const float LowRoomBoomPitch = 30;

    /// <summary>
    /// How steeply, in degrees, the boom goes up behind him in a low room where a roof close over him holds it up short
    /// as he looks down: steeper, the roof takes it in to his head, and the view looks on down past him, whom the boom
    /// keeps in the upper part of the picture. Under a higher ceiling the boom keeps the view's pitch.
    /// </summary>
    private const float LowRoomBoomRise = 20;

    /// <summary>The boom's rotation: the view's, but in a low room no steeper under the shoulder.</summary>
    private Quaternion boomRotation = Quaternion.Identity;
    private bool isLowRoom;
    private float boomHold;

    /// <summary>Whether the low room or a jamb held the boom in at the last step.</summary>
    private bool isHeldIn;

    /// <summary>How near his neck a jamb must stand to take the boom in to where the lens sees past it.</summary>
    private const float JambReach = 2;

    /// <summary>How many times <see cref="closerRadius"/> a wall met aslant may take the boom in, to keep the lens off it.</summary>
    private const float AslantReach = 5;

    /// <summary>The shortest boom that a wall met aslant takes the boom in to.</summary>
    private const float AslantShortest = 1;

    /// <summary>The most that the face of a wall, as against a floor or a ceiling, turns up or down.</summary>
    private const float MaxWallUp = 0.5f;

    /// <summary>The steps in which the boom is taken in until the lens sees his neck past a jamb.</summary>
    private const float JambStep = 0.1f;

    private Vector3 cameraOffset;
    private Vector3 boomDirection = Vector3.Back;
    private float scrollDistance = 2.4f;

    /// <summary>1 over the right shoulder, -1 over the left, and between while the view goes across.</summary>
    private float shoulderSide = 1;
    private float shoulderGoal = 1;

    private bool AimingMayZoom => zoomWhenAim && (zoomWhenAutoAim || !AutoAim.Current.autoAiming);

    private void PlaceBehindShoulder(Transform target)
    {
        smoothTargetPos = target.Position with { Y = Scalar.Mix(smoothTargetPos.Y, target.Position.Y, Easing) };
        var zoomsAlongGun = AimingMayZoom && zoom && player.CurrentGun is not null;
        cameraOffset = Vector3.Mix(cameraOffset, zoomsAlongGun ? zoomOffset : camOffset, Easing);

        var lens = ClearView.LensRadius(cameraR);
        isLowRoom = !ragdollCamera && IsUnderLowCeiling(target.Position);
        var angles = rotation.Angles;
        var pitch = TPSAnimation.ClampAngle(angles.X, -180, 180);
        // Only the room's hold on the boom's pitch is eased, so that the boom goes on turning with the view. It lets go
        // eased as well, out past a roof's edge, and then wholly, so that on open ground the boom has the view's rotation.
        var hold = isLowRoom ? LowRoomPitch(target.Position, lens, pitch) - pitch : 0;
        boomHold = Scalar.Mix(boomHold, hold, Easing);
        if (hold == 0 && MathF.Abs(boomHold) < 0.01f)
            boomHold = 0;
        boomRotation = boomHold == 0 ? rotation : Quaternion.FromAngles(pitch + boomHold, angles.Y, angles.Z);
        var (shoulder, boom) = Boom(target.Position, lens, shoulderSide);
        distance = boom.Length();
        if (!boom.IsNearZero)
            boomDirection = boom / distance;

        // A wall takes the camera in at once; only the way out is eased. The cast is as wide as the near plane, and the
        // boom never turns through the pivot to the other side.
        var reach = EaseBoom() + closerRadius;
        var clear = ClearView.Reach(shoulder, boomDirection, reach, lens, lineOfSightMask);
        ChooseShoulder(target.Position, lens, reach, clear);
        // Where the ceiling or a jamb held the boom shorter than the wall behind, it eases out to the wall, and does not leap.
        var isWalled = clear < reach;
        var free = MathF.Max(0, clear - closerRadius);
        if (isWalled)
            currentDistance = isHeldIn ? MathF.Min(currentDistance, free) : free;
        var held = currentDistance;
        currentDistance = MathF.Min(currentDistance, OffAslantWall(shoulder, lens, reach));
        currentDistance = MathF.Min(currentDistance, UnderCeiling(shoulder));
        if (!ClearView.IsClear(shoulder + currentDistance * boomDirection, lens, lineOfSightMask))
            currentDistance = 0;
        currentDistance = InFrontOfJamb(target.Position, shoulder, currentDistance);
        isHeldIn = currentDistance > 0 && (currentDistance < held || (isHeldIn && isWalled && currentDistance < free));
        // Away from the right shoulder a jamb can come between the lens and his neck, where the boom from the shoulder
        // passes it by: the lens then waits at the shoulder.
        if (
            shoulderSide < 1
            && Physics.CastLine(
                target.Position,
                shoulder + currentDistance * boomDirection,
                out _,
                lineOfSightMask,
                hitTriggers: false
            )
        )
            currentDistance = 0;

        rotateTransform.SetPose(shoulder + currentDistance * boomDirection, rotation);
        if (!LevelStatus.introIsPlaying)
            HideHead(false);
    }

    /// <summary>
    /// The longest boom, up to the given length, from whose end the lens sees his neck past a jamb beside him. Standing in a
    /// doorway with the view along the wall, the boom from the shoulder passes the jamb by, and the lens at its end looks
    /// along the wall's face at the jamb's edge, behind which he stands. What blocks the way further off than
    /// <see cref="JambReach"/> from his neck, as a post out on open ground, does not take the boom in; nor does what the
    /// picture leaves out between the lens and him, as a street lamp's post or a tree's trunk.
    /// </summary>
    private float InFrontOfJamb(Vector3 neck, Vector3 shoulder, float length)
    {
        for (; length > 0; length -= JambStep)
        {
            var lens = shoulder + (length * boomDirection);
            if (
                !Physics.CastLine(neck, lens, out var hit, lineOfSightMask, hitTriggers: false)
                || hit.Distance > JambReach
                || IsDrawnAside(hit.Collider)
            )
                return length;
        }
        return 0;
    }

    private static bool IsDrawnAside(Collider collider)
    {
        foreach (var component in collider.Object.Components)
            if (component is Renderer { StandsAside: true, IsRunning: true })
                return true;
        return false;
    }

    /// <summary>
    /// The longest boom whose lens stays <see cref="closerRadius"/> off a wall that the boom meets aslant, measured from
    /// the wall's face and not along the boom. Along the boom alone, the face beside a doorway that he stands in with the
    /// view turned a little toward it let the lens come within a few centimetres of it, and it filled nearly half of the
    /// picture up to the jamb. The boom is taken in no more than <see cref="AslantReach"/> times that room for it, and the
    /// cast goes on that far beyond the boom's end, so that a wall that the view turns toward takes the boom in smoothly;
    /// nor is it taken in shorter than <see cref="AslantShortest"/>, where his head would fill the picture.
    /// </summary>
    private float OffAslantWall(Vector3 shoulder, float lens, float reach)
    {
        var beyond = closerRadius * (AslantReach - 1);
        if (
            !Physics.CastSphere(
                shoulder,
                lens,
                boomDirection,
                out var hit,
                reach + beyond,
                lineOfSightMask,
                hitTriggers: false
            )
        )
            return float.PositiveInfinity;
        // A floor or a ceiling that the boom goes along is the low room's to hold it off.
        if (MathF.Abs(hit.Normal.Y) > MaxWallUp)
            return float.PositiveInfinity;
        var facing = MathF.Max(-Vector3.Dot(hit.Normal, boomDirection), 1 / AslantReach);
        return MathF.Max(AslantShortest, hit.Distance - (closerRadius / facing));
    }

    /// <summary>The pitch of the boom in a low room: no steeper than the room allows.</summary>
    private float LowRoomPitch(Vector3 neck, float lens, float pitch)
    {
        if (pitch < -LowRoomBoomPitch)
            return -LowRoomBoomPitch;
        if (pitch <= LowRoomBoomRise)
            return pitch;
        boomRotation = rotation;
        var (shoulder, boom) = Boom(neck, lens, shoulderSide);
        var length = boom.Length();
        var isHeldUp =
            length > 1e-4f
            && ClearView.Reach(shoulder, boom / length, length, lens, lineOfSightMask) < MathF.Min(length, ShortBoom);
        return isHeldUp ? LowRoomBoomRise : pitch;
    }

    private float Feet =>
        player.cm.controller is { } body
            ? body.Transform.ToWorldPoint(body.Center).Y - (body.Height / 2)
            : player.Transform.Position.Y;

    /// <summary>Whether a roof or a ceiling is low over him; not the arm of a street lamp, which the picture leaves out.</summary>
    private bool IsUnderLowCeiling(Vector3 neck)
    {
        var overhead = Feet + LowCeiling - neck.Y;
        return overhead > 0
            && Physics.CastLine(neck, neck + (Vector3.Up * overhead), out var hit, lineOfSightMask, hitTriggers: false)
            && !IsDrawnAside(hit.Collider);
    }

    /// <summary>
    /// The longest boom that keeps the lens <see cref="LensAboveFloor"/> above his feet while a low ceiling is over him and
    /// the boom goes down; elsewhere it is not held.
    /// </summary>
    private float UnderCeiling(Vector3 shoulder) =>
        isLowRoom && boomDirection.Y < 0
            ? MathF.Max(0, (shoulder.Y - Feet - LensAboveFloor) / -boomDirection.Y)
            : float.PositiveInfinity;

    /// <summary>The shoulder point over one side, and the boom from it to the wished camera point.</summary>
    private (Vector3 Shoulder, Vector3 Boom) Boom(Vector3 neck, float lens, float side)
    {
        var shoulder = ShoulderBeside(neck, lens, closeOffset with { X = closeOffset.X * side });
        var wished = smoothTargetPos + boomRotation * (cameraOffset with { X = cameraOffset.X * side });
        return (shoulder, wished - shoulder);
    }

    /// <summary>
    /// The view goes over the left shoulder where the boom is held up over the right one and would reach much further over
    /// the left, and comes back over the right one once it reaches about as far there as over the left. Each side is
    /// measured whole, not where the view is on its way across.
    /// </summary>
    private void ChooseShoulder(Vector3 neck, float lens, float reach, float clear)
    {
        // On its way back the boom passes behind his head, where a post can stand that neither shoulder's boom meets.
        var right = shoulderSide < 1 ? ReachOver(1) : clear;
        if (shoulderGoal > 0 && right < MathF.Min(reach, ShortBoom))
        {
            if (ReachOver(-1) > right + OtherShoulderGain)
                shoulderGoal = -1;
        }
        else if (shoulderGoal < 0 && ReachOver(1) >= ReachOver(-1) - RightShoulderTolerance)
            shoulderGoal = 1;
        shoulderSide = Scalar.Mix(shoulderSide, shoulderGoal, Easing);
        if (MathF.Abs(shoulderSide - shoulderGoal) < 1e-3f)
            shoulderSide = shoulderGoal;

        // Over the left shoulder the lens must still see his neck: in a doorway the jamb can stand between them.
        float ReachOver(float side)
        {
            var (shoulder, boom) = Boom(neck, lens, side);
            if (boom.IsNearZero)
                return 0;
            var way = Vector3.Normalize(boom);
            // The left is measured with room to spare round the lens, for what is drawn out past its collider.
            var free = ClearView.Reach(shoulder, way, reach, side > 0 ? lens : lens + closerRadius, lineOfSightMask);
            var at = shoulder + (MathF.Max(0, free - closerRadius) * way);
            return side > 0 || !Physics.CastLine(neck, at, out _, lineOfSightMask, hitTriggers: false) ? free : 0;
        }
    }

    /// <summary>The shoulder point, as far toward the shoulder as the lens can go from the neck.</summary>
    private Vector3 ShoulderBeside(Vector3 neck, float lens, Vector3 closeBy)
    {
        var offset = Quaternion.About(Vector3.Up, rotation.Angles.Y) * closeBy;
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

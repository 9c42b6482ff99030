namespace Kestrun;

// Looking around while the body is not there to do it.
public sealed partial class TPSCamera
{
    /// <summary>Yaw and pitch. Neither is limited.</summary>
    private Vector2 look;

    private void TakeOverFromPlayer()
    {
        if (!LevelStatus.player.Exists())
            return;

        player = LevelStatus.player;
        var rig = player.tpsCam;

        // Not from the rig's pose: it has gone to the checkpoint with the hidden player, and turned with it.
        var angles = Body.camRotation.Angles;
        look = new Vector2(angles.Y, angles.X);
        (cameraJoystick, startThirdPerson) = (rig.cameraJoystick, rig.startThirdPerson);
        (cameraOffset, smoothTargetPos, currentDistance) = (rig.cameraOffset, rig.smoothTargetPos, rig.currentDistance);
        // Over the shoulder that the view was over: a pooled ragdoll keeps the side of its last death.
        (shoulderSide, shoulderGoal) = (rig.shoulderSide, rig.shoulderGoal);
        ironSight = false;
    }

    private void LookAround()
    {
        look += LookInput.Turn(LookInput.Read(cameraJoystick)) * fovMultiplier;
        if (LookInput.FollowsDevice)
        {
            Body.gyroRotation = Body.gyroView.ViewAt(Input.Gyroscope.Attitude, look.X, look.Y, GameStatus.headsetMode);
        }
        else
        {
            look += LookInput.GyroTurn;
            // Held between the rig's own limits, as the living player's look is: a body lies low, and a view turned up
            // past them swings the boom under it into the floor, to the lens among its limbs and the legs of what stands over it.
            look.Y = TPSAnimation.ClampAngle(look.Y, yMinLimit, yMaxLimit);
            Body.gyroRotation = Quaternion.FromAngles(look.Y, look.X, 0);
        }

        Body.camRotation = inertia
            ? Quaternion.Mix(Body.camRotation, Body.gyroRotation, Clock.FrameTime * maxInertialSpeed)
            : Body.gyroRotation;
    }
}

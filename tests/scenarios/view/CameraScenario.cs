/*
 * Drives the view through a double turn, a wall at the hero's back and the switch to first person,
 * checking the camera rig at each stage. The stages run in this order on one hero, and the last
 * switches back to third person before it ends.
 */
namespace Kestrun.Scenarios;

public sealed class CameraScenario : ViewScenario
{
    public override string Name => "view/camera";

    protected override void Play()
    {
        UntilInControl();
        WaitSeconds(1);
        Screenshot("hud");
        TurnTwice();
        BackIntoWall();
        LookThroughTheEyes();
    }

    private void TurnTwice()
    {
        // Turn runs each frame and adds the signed step since the last one, so passing from 358 to
        // 2 degrees counts as 4. With steps under 6, the 720 degrees take more than 120 frames.
        var (turned, yaw, lastStep) = (0f, ViewYaw, 0f);
        Until(() => turned > 720, within: 10, steer: Turn);

        // The same motion in every frame: once the view has caught up with it, every step is as large as the last.
        void Turn()
        {
            NudgeMouse(new Vector2(30, 0));
            var step = Scalar.AngleDifference(yaw, ViewYaw);
            Expect(step is > -0.01f and < 6, $"a turn to the right, not a step of {step}");
            // The first 30 degrees are left out of the comparison, as the view is still gathering
            // speed there.
            if (turned > 30)
                ExpectNear(step, lastStep, 0.1f);
            (turned, yaw, lastStep) = (turned + step, ViewYaw, step);
        }
    }

    private void BackIntoWall()
    {
        var wall = Named("BackWall").Transform.Position;
        WalkTo(wall.X, wall.Z + 4);
        Look(0);
        WaitSeconds(1);
        // The boom's length in the open, after a second to settle, is the measure for the checks
        // below.
        var fullLength = Rig.currentDistance;

        Press("s");
        Throughout(1.5f, () => Rig.cameraR.Transform.Position.Z > wall.Z + 0.3f);
        Release("s");
        Expect(Rig.currentDistance < fullLength / 3);
        Screenshot("against-the-wall");

        Look(180);
        // This must directly follow the turn: after a wait the boom could have its full length
        // again and the check would fail.
        Expect(Rig.currentDistance < fullLength - 0.2f, "the camera to ease out, not to jump");
        Until(() => Rig.currentDistance > fullLength - 0.05f, within: 2);
    }

    private void LookThroughTheEyes()
    {
        Look(0);
        Tap(Buttons.Camera);
        WaitSeconds(1);
        Expect(Vector3.Distance(Rig.cameraR.Transform.Position, Rig.fstTarget!.Position) < 0.05f);
        Expect(Rig.playerMesh!.Materials is [{ Hidden: true }, { Hidden: false }], "the head alone to be hidden");
        Screenshot("first-person");

        Press(Buttons.Zoom);
        WaitSeconds(1);
        Screenshot("first-person-aiming");
        Tap(Buttons.IronSight);
        WaitSeconds(1);
        Expect(TPSCamera.ironSight);
        Screenshot("pistol-sight");
        Release(Buttons.Zoom);

        Tap(Buttons.Camera);
        WaitFrames(2);
        Expect(!TPSCamera.ironSight && !Rig.playerMesh.Materials[0].Hidden);
    }
}

/*
 * Walks the hero into two traps in turn and checks the view around each death. The view must leave
 * his own camera, keep its heading, stay near the trap and still turn with the mouse. Once control
 * returns, it must be behind his shoulder again, which also readies him for the next trap.
 */
namespace Kestrun.Scenarios;

public sealed class RagdollViewScenario : ViewScenario
{
    public override string Name => "view/ragdoll";

    protected override void Play()
    {
        UntilInControl();
        DieIn("EastTrap");
        DieIn("WestTrap");
    }

    private void DieIn(string trap)
    {
        var place = Named(trap).Transform.Position;
        WalkTo(trap, near: 0.1f, until: () => Hero.isDead);
        var yaw = Rig.Transform.Angles.Y;
        Until(() => LevelStatus.currCamera != Hero.camTransform, within: 2);
        WaitFrames(5);
        ExpectNear(Scalar.AngleDifference(yaw, ViewYaw), 0, 5);
        Expect(Vector3.Distance(LevelStatus.currCamera.Position, place) < 6, "the view to be at this death");

        MoveMouse(new Vector2(600, 0), seconds: 0.5f);
        WaitSeconds(0.5f);
        Expect(Scalar.AngleDifference(yaw, ViewYaw) > 45);
        Screenshot(trap);

        UntilInControl(within: 20);
        WaitSeconds(1.5f);
        Expect(Camera.Main == Rig.cameraR, "the player's own camera to draw again");
        // Measured in the hero's own space, so the check holds whichever way he faces: Z below -1
        // is over a metre behind him.
        var camera = Hero.Transform.ToLocalPoint(Rig.cameraR.Transform.Position);
        Expect(
            LevelStatus.currCamera == Hero.camTransform && camera is { X: > 0, Z: < -1 },
            "to be behind the shoulder"
        );
    }
}

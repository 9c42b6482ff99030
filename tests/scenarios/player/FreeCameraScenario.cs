/*
 * Play stops the hero in mid-air with "t" and "u", moves the view with the walking keys while he
 * hangs there, and lets him land. The body's place and the view's start are noted in between, so
 * that one can be shown to stay and the other to move.
 */
namespace Kestrun.Scenarios;

/// <summary>Freezing a jump and flying round it.</summary>
public sealed class FreeCameraScenario : CourseScenario
{
    public override string Name => "player/free-camera";

    protected override void Play()
    {
        UntilInControl();
        float ground = HeroPosition.Y;
        Tap(Buttons.Jump);
        Until(() => HeroPosition.Y > ground + 0.9f, within: 1);
        Tap("t");
        Tap("u");

        var (body, view) = (HeroPosition, LevelStatus.currCamera);
        var start = view.Position;
        Expect(view != Hero.camTransform && Player.IsHudHidden);
        Hold("d", 0.5f);
        Hold("w", 0.5f);
        // Height is left out of both directions, so only the turn counts; the mouse is nudged
        // until the view is within 3 degrees of the hero.
        Until(
            () => Vector3.Angle(view.Forward.Flat, (body - view.Position).Flat) < 3,
            steer: () => NudgeMouse(new(-10, 0))
        );
        WaitSeconds(0.3f);
        Screenshot("frozen");
        ExpectNear(Vector3.Distance(start, view.Position), 4, 1.5f);
        ExpectNear(Vector3.Distance(body, HeroPosition), 0, 0.05f);

        // A single "u" must undo both keys: time, camera and control are all back.
        Tap("u");
        Until(() => Hero.cm.grounded, within: 0.6f);
        Expect(Clock.TimeScale == 1 && LevelStatus.currCamera == Hero.camTransform && Hero.cm.canControl);
    }
}

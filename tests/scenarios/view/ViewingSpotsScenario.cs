/*
 * Visits three spots that each take the view over from the hero's own camera, and tests how the
 * mouse turns it there. Visit does the walking in, the picture and the leaving, while the action
 * passed to it holds the checks for that spot. Turn gives those checks the angle gained from a
 * fixed mouse movement.
 */
namespace Kestrun.Scenarios;

public sealed class ViewingSpotsScenario : ViewScenario
{
    public override string Name => "view/viewing-spots";

    private static Transform View => LevelStatus.currCamera;

    protected override void Play()
    {
        UntilInControl();
        Visit("LookSpot", () =>
        {
            // Here the mouse must turn nothing until the control key is pressed.
            ExpectEqual(Turn(), 0);
            Press(Keys.LeftControl);
            Expect(Turn() > 20);
        });
        Visit("OrbitSpot", () =>
        {
            Press(Keys.LeftControl);
            Expect(Turn() > 20);
            WaitSeconds(4);
            foreach (var framed in Find.AllTagged(View.Get<MouseOrbitZoom>()!.inCameraTag))
                Expect(Camera.Main!.WorldToViewport(framed.Transform.Position) is { X: > 0.05f and < 0.95f, Z: > 0 });
        });
        Visit("FilmSpot", () =>
        {
            Tap(Buttons.Fire2);
            var (focus, place) = (Named("Focus").Transform.Position, View.Position);
            Expect(Turn() > 5);
            Expect(Vector3.Distance(View.Position, place) > 0.5f, "the camera to orbit");
            Expect(Vector3.Distance(Named("Focus").Transform.Position, focus) < 1);

            // Taken anew after the orbit, so that only a jump caused by the second tap counts.
            place = View.Position;
            Tap(Buttons.Fire2);
            Expect(Vector3.Distance(View.Position, place) < 0.05f);
        });
    }

    /// <summary>
    /// Starts and ends three units off the spot, so the hero enters it afresh and is clear of it
    /// before the next visit. Keys that the checks left pressed are released before the action
    /// button gives control back.
    /// </summary>
    private void Visit(string spot, Action look)
    {
        var place = Named(spot).Transform.Position;
        WalkTo(place + Vector3.Forward * 3);
        WalkTo(place, near: 0.1f, until: () => View != Hero.camTransform);
        WaitSeconds(0.5f);
        look();
        Screenshot(spot);
        ReleaseEverything();
        Tap(Buttons.Action);
        UntilInControl(within: 2);
        WalkTo(place + Vector3.Forward * 3);
    }

    private float Turn()
    {
        var yaw = ViewYaw;
        MoveMouse(new Vector2(300, 0), seconds: 0.3f);
        // Lets a view that eases into its turn settle before the angle is read.
        WaitSeconds(2);
        return Scalar.AngleDifference(yaw, ViewYaw);
    }
}

/*
 * Plays a script on a touch screen by placing, moving and lifting fingers. Each finger is filed
 * under a job name, and Hold alone changes them, so a job keeps one contact number from touch to
 * lift. Buttons are found by the name of their HUD image. Move and Look run before each frame,
 * even with nothing asked for, which is how idle thumbs get lifted.
 */
namespace Kestrun.Scenarios;

public sealed class TouchHands : ThumbHands
{
    private const string MoveThumb = "move";
    private const string LookThumb = "look";
    private const float PushPixels = 80;

    // A thumb that comes down again sooner makes a double tap.
    private const float RestBetweenSwipes = 0.35f;

    /// <summary>
    /// A share of the screen: at 1280 by 720 the swipe starts at (704, 216).
    /// </summary>
    private static readonly Vector2 SwipeStart = new(0.55f, 0.3f);

    private readonly Dictionary<string, (long Contact, Vector2 Place)> fingers = [];
    /// <summary>
    /// Goes up with each new touch, so no two touches of these hands share a number.
    /// </summary>
    private long contacts = 100;
    private float sinceSwipeBegan;
    private float sinceLastTurn;

    public override bool TouchTheScreen => true;

    private static ButtonController? Hud => LevelStatus.buttonController.IfExists();

    private static bool IsOnFoot => Hud is not null && !LevelStatus.vehicle && !Player.IsHudHidden;

    protected override void SetButton(string control, bool isDown)
    {
        // A control with no case here, or whose image is not found, gets no finger and raises no
        // error.
        var place = control switch
        {
            Buttons.Fire1 => CentreOf("FireButton"),
            Buttons.Fire2 => CentreOf("LowerButton"),
            Buttons.Jump => CentreOf("JumpButton"),
            Buttons.NextItem => CentreOf("NextWeaponButton"),
            Buttons.Action => CentreOf(LevelStatus.vehicle ? "CarGetOut" : "ActionButton"),
            Keys.Return or "space" => Screen.Size / 2,
            _ => null,
        };
        Hold(control, isDown ? place : null);
    }

    protected override void Move(Vector2 direction)
    {
        Hold("throttle", direction.Y > 0 ? CentreOf("CarForward") : null);
        Hold("brake", direction.Y < 0 ? CentreOf("CarBack") : null);
        Hold("left", direction.X < 0 ? CentreOf("CarLeft") : null);
        Hold("right", direction.X > 0 ? CentreOf("CarRight") : null);

        // The pad takes the place of the first drag for its middle, so the thumb slides out in small steps.
        var middle = IsOnFoot && direction != Vector2.Zero ? CentreOf("MovePad") : null;
        // A push to the right takes three frames: the thumb lands on the middle, moves 1 pixel,
        // then goes to 80 pixels from the middle. With no direction the middle is null, and so is
        // the sum, which lifts the thumb.
        var thumb = fingers.TryGetValue(MoveThumb, out var finger) ? finger.Place : middle;
        var reach = thumb == middle ? 1 : PushPixels;
        Hold(MoveThumb, fingers.ContainsKey(MoveThumb) ? middle + direction * reach : middle);
    }

    protected override void Look(Vector2 degrees, float seconds)
    {
        sinceSwipeBegan += seconds;
        // Counts only the time without a turn, so a thumb stays down through short pauses and
        // lifts after more than 0.35 seconds.
        sinceLastTurn = degrees == Vector2.Zero ? sinceLastTurn + seconds : 0;
        if (!IsOnFoot || sinceLastTurn > RestBetweenSwipes || LevelStatus.player.tpsCam.cameraJoystick is not { } pad)
            Hold(LookThumb, null);
        else if (fingers.TryGetValue(LookThumb, out var thumb))
        {
            // Works back from the pad's sensitivity to pixels: if one pixel turns the view by 0.1
            // degrees, a turn of 5 degrees moves the thumb by 50.
            var perPixel = new Vector2(pad.Xsensitivity, pad.Ysensitivity) / (pad.MovementRange * pad.gui.ScaleFactor);
            var next = thumb.Place + degrees / DegreesFor(perPixel);
            // A thumb that would leave the screen lifts instead, and this frame's turn is not
            // made. A later turn lands it at SwipeStart again, once the rest since the last
            // landing is over.
            Hold(LookThumb, new Rect(Vector2.Zero, Screen.Size).Contains(next) ? next : null);
        }
        else if (degrees != Vector2.Zero && sinceSwipeBegan > RestBetweenSwipes)
        {
            // Landing only places the thumb; the degrees asked for in this frame are not turned.
            sinceSwipeBegan = 0;
            Hold(LookThumb, SwipeStart * Screen.Size);
        }
    }

    private static Vector2? CentreOf(string control) =>
        Find.All<HudImage>().Find(image => image.Object.Name == control)?.Rect.ScreenRect.Center;

    /// <summary>Puts the finger that has this job at a place, or lifts it when there is none.</summary>
    private void Hold(string job, Vector2? place)
    {
        // Read before the removal below, because lifting still needs the contact number. Lifting a
        // job that has no finger does nothing.
        var isDown = fingers.TryGetValue(job, out var finger);
        if (place is { } point)
        {
            fingers[job] = (isDown ? finger.Contact : contacts++, point);
            Devices.PlaceFinger(fingers[job].Contact, point);
        }
        else if (fingers.Remove(job))
            Devices.LiftFinger(finger.Contact);
    }
}

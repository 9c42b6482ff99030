/*
 * Set keeps the four move keys as held state and passes other controls straight to SetButton,
 * while Turn only stores an angle. BeforeFrame, which Scenario.WaitFrames calls ahead of each
 * step, makes one Move and one Look of them for the derived device.
 */
namespace Kestrun.Scenarios;

/// <summary>Hands that move and look with their thumbs. They gather what the script asks for, and work the device before each frame.</summary>
public abstract class ThumbHands : Hands
{
    private static readonly string[] MoveKeys = ["w", "a", "s", "d"];

    private readonly HashSet<string> heldMoveKeys = [];
    private Vector2 wantedTurn;

    public override bool HaveNumberKeys => false;

    public sealed override void Set(string control, bool isDown)
    {
        if (!MoveKeys.Contains(control))
            SetButton(control, isDown);
        else if (isDown)
            heldMoveKeys.Add(control);
        else
            heldMoveKeys.Remove(control);
    }

    /// <summary>
    /// A second call before the next frame replaces the first and does not add to it.
    /// </summary>
    public sealed override void Turn(Vector2 degrees) => wantedTurn = degrees;

    public sealed override void BeforeFrame(float seconds)
    {
        // Opposite keys cancel out; w and d together give (1, 1), which is not scaled to length 1.
        Move(new Vector2(Held("d") - Held("a"), Held("w") - Held("s")));
        Look(wantedTurn, seconds);
        // A turn is for one frame; without this the view would keep turning.
        wantedTurn = Vector2.Zero;

        int Held(string key) => heldMoveKeys.Contains(key) ? 1 : 0;
    }

    protected abstract void SetButton(string control, bool isDown);

    protected abstract void Move(Vector2 direction);

    protected abstract void Look(Vector2 degrees, float seconds);
}

/*
 * RoutePointers turns touches and the mouse into presses, drags and releases. A press goes to the
 * frontmost blocking image, and its object then holds that pointer in holds until release, even
 * when the pointer leaves the image. Visible builds the back-to-front list that both drawing and
 * press tests rely on, sorting the canvases and walking their trees anew on each call.
 */
namespace Kestrun.Platform;

/// <summary>Knows the canvases, and hands the pointers to their images.</summary>
internal sealed class HudSystem : WorldSystem
{
    private readonly List<HudCanvas> canvases = [];
    private readonly List<HudGraphic> visible = [];
    /// <summary>
    /// Keyed by pointer id, so several fingers can hold different objects at once.
    /// </summary>
    private readonly Dictionary<int, Hold> holds = [];

    public static HudSystem Current => World.Get<HudSystem>();

    public void Add(HudCanvas canvas) => canvases.Add(canvas);

    public void Remove(HudCanvas canvas) => canvases.Remove(canvas);

    /// <summary>What is drawn, back to front. The list holds until the next call.</summary>
    public List<HudGraphic> Visible()
    {
        SortCanvases();
        visible.Clear();
        foreach (var canvas in canvases)
            Collect(canvas.Transform);
        return visible;
    }

    protected internal override void RoutePointers()
    {
        foreach (var touch in Input.Touches)
        {
            var pointer = new HudPointer(touch.FingerId, touch.Position);
            Route(pointer, touch.Phase == TouchPhase.Began, touch.Phase == TouchPhase.Ended);
        }

        // While there are touches, the first of them poses as the mouse.
        var isMouse = Input.TouchCount == 0 && Pointers.PrimaryIsFree;
        var mouse = new HudPointer(HudPointer.MouseId, Input.PointerPosition);
        // When a touch begins, isMouse turns false and counts as a release, so a hold by the mouse
        // ends instead of staying stuck.
        Route(mouse, isMouse && Pointers.WasPressed, !isMouse || !Pointers.IsHeld);
    }

    private void Route(HudPointer pointer, bool isPressed, bool isReleased)
    {
        if (isPressed)
            Press(pointer);
        if (!holds.TryGetValue(pointer.Id, out var hold))
            return;

        // A move is told before a release in the same frame, so the target hears the last position
        // first.
        if (hold.Position != pointer.Position)
        {
            holds[pointer.Id] = hold with { Position = pointer.Position };
            Tell(hold.Holder, pointer, static (target, pointer) => target.OnPointerDragged(pointer));
        }
        if (isReleased)
        {
            holds.Remove(pointer.Id);
            Tell(hold.Holder, pointer, static (target, pointer) => target.OnPointerReleased(pointer));
        }
    }

    private void Press(HudPointer pointer)
    {
        // A GUI control at that point keeps the press from the HUD.
        if (GuiSystem.Current.ControlAt(Pointers.FromTop(pointer.Position)) is not null)
            return;
        // The list runs back to front, so the last match is the one on top.
        if (Visible().FindLast(graphic => Blocks(graphic, pointer.Position)) is not { } image)
            return;

        holds[pointer.Id] = new Hold(image.Object, pointer.Position);
        Tell(image.Object, pointer, static (target, pointer) => target.OnPointerPressed(pointer));
    }

    /// <summary>
    /// Covers takes pixels from the bottom left, but the mask's area is counted from the top, hence
    /// the conversion.
    /// </summary>
    private static bool Blocks(HudGraphic graphic, Vector2 point) =>
        graphic is HudImage image
        && (image.BlocksPointer || image.Has<IPointerTarget>())
        && image.Rect.Covers(point)
        && HudMask.Around(image.Transform).Area.Contains(Pointers.FromTop(point));

    private static void Tell(SceneObject holder, HudPointer pointer, Action<IPointerTarget, HudPointer> handler)
    {
        foreach (var component in holder.Components)
        {
            // Each running target on the object is told, not just the first. The handler and
            // pointer travel as an argument, which lets the lambda stay static.
            if (component is IPointerTarget && component.IsRunning)
                component.Guarded(
                    static (target, call) => call.handler((IPointerTarget)target, call.pointer),
                    (handler, pointer)
                );
        }
    }

    /// <summary>A canvas below another is drawn in its own turn.</summary>
    private void Collect(Transform transform)
    {
        // An object's own graphics go in before its children's, so children are drawn over their
        // parent.
        foreach (var component in transform.Object.Components)
        {
            if (component is HudGraphic { IsRunning: true } graphic)
                visible.Add(graphic);
        }
        foreach (var child in transform.Children)
        {
            if (child.Object.IsActive && !child.Has<HudCanvas>())
                Collect(child);
        }
    }

    /// <summary>By insertion: it is stable, and costs nothing while no order has changed.</summary>
    private void SortCanvases()
    {
        // Orders 0, 2, 1 need one swap. Equal orders are not swapped, so they stay as they were
        // added.
        for (var next = 1; next < canvases.Count; next++)
        for (var i = next; i > 0 && canvases[i - 1].SortOrder > canvases[i].SortOrder; i--)
            (canvases[i - 1], canvases[i]) = (canvases[i], canvases[i - 1]);
    }

    private readonly record struct Hold(SceneObject Holder, Vector2 Position);
}

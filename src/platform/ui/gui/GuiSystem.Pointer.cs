namespace Kestrun.Platform;

// The pointer is tested against the last finished pass, which is what the player sees. That is
// why one pass a frame is enough, although an area is laid out only when it closes.
internal sealed partial class GuiSystem
{
    /// <summary>GUI units for a notch of the wheel.</summary>
    private const float WheelStep = 48;

    /// <summary>A control that was scrolled this many GUI units under the finger was not tapped.</summary>
    private const float ScrollSlop = 12;

    private readonly Dictionary<GuiId, int> repeats = [];
    private Vector2 pointer;
    private GuiId? hovered;
    private GuiId? pressed;
    private GuiId? clicked;
    private GuiId? wheeled;
    private Vector2 pressedCorner;
    private float thumbGrip;

    /// <summary>The topmost control at a pixel from the top left.</summary>
    public GuiElement? ControlAt(Vector2 pixel)
    {
        for (var i = Shown.Length - 1; i >= 0; i--)
        {
            if (Shown[i].TakesPress(pixel))
                return Shown[i];
        }
        return null;
    }

    public bool WasClicked(GuiElement control) => Identify(control) == clicked;

    /// <summary>Where the pointer holds a slider, from 0 to 1.</summary>
    public float? SlideOf(GuiElement slider) =>
        Identify(slider) == pressed ? ShownAs(pressed)?.SliderValueAt(pointer) : null;

    public float ScrollOf(GuiElement scroll, float offset)
    {
        var id = Identify(scroll);
        if (ShownAs(id) is not { } before)
            return offset;

        if (id == pressed)
            offset = before.ScrollOffsetAt(pointer, thumbGrip);
        if (id == wheeled)
            offset -= Input.Wheel * WheelStep;
        return Math.Clamp(offset, 0, before.ScrollRange);
    }

    private GuiId Identify(GuiElement control)
    {
        var id = new GuiId(control.Kind, control.Content, Repeat: 0);
        var repeat = repeats.GetValueOrDefault(id);
        repeats[id] = repeat + 1;

        control.Id = id = id with { Repeat = repeat };
        control.IsHovered = id == hovered && (pressed is null || id == pressed);
        control.IsPressed = control.IsHovered && id == pressed;
        return id;
    }

    private GuiElement? ShownAs(GuiId? id)
    {
        foreach (var element in Shown)
        {
            if (id is not null && element.Id == id)
                return element;
        }
        return null;
    }

    private void ReadPointer()
    {
        repeats.Clear();
        hovered = clicked = wheeled = null;
        if (!Pointers.PrimaryIsFree)
        {
            pressed = null;
            return;
        }

        pointer = Pointers.FromTop(Input.PointerPosition);
        var under = ControlAt(pointer);
        hovered = under?.Id;
        wheeled = InnermostScrollArea()?.Id;

        if (Pointers.WasPressed)
            Press(under);
        else if (!Pointers.IsHeld && !Pointers.WasReleased)
            pressed = null;

        if (Pointers.WasReleased && under is not null && under.Id == pressed)
            clicked = Vector2.Distance(under.Box.Position, pressedCorner) < ScrollSlop ? pressed : null;
    }

    private void Press(GuiElement? control)
    {
        pressed = control?.Id;
        pressedCorner = control?.Box.Position ?? default;
        if (control?.Kind == GuiKind.Scroll)
            thumbGrip = control.ThumbGripAt(pointer);
    }

    private GuiElement? InnermostScrollArea()
    {
        for (var i = Shown.Length - 1; i >= 0; i--)
        {
            if (Shown[i].ScrollRange > 0 && Shown[i].Covers(pointer))
                return Shown[i];
        }
        return null;
    }
}

/*
 * A pass starts with BeginGui, which tests the pointer against the elements in shown. Add then
 * records new elements in drawn, with Open and Close keeping the nesting on a stack, and EndGui
 * swaps the two lists. Elements of the replaced pass go to spare, from where Add takes them again,
 * so a reference to one must not outlive its pass.
 */
using System.Runtime.InteropServices;

namespace Kestrun.Platform;

/// <summary>Records the GUI pass and keeps the last finished one for drawing and for the pointer.</summary>
internal sealed partial class GuiSystem : WorldSystem
{
    private readonly GuiSkin defaultSkin = new();
    private readonly Stack<GuiElement> spare = [];
    private readonly Stack<GuiElement> open = [];
    private List<GuiElement> drawn = [];
    private List<GuiElement> shown = [];

    public GuiSystem() => Skin = defaultSkin;

    public static GuiSystem Current => World.Get<GuiSystem>();

    public GuiSkin Skin { get; set; }
    public Color Tint { get; set; } = Color.White;
    public Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    /// <summary>
    /// The span looks straight into the list, so it must not be kept across EndGui.
    /// </summary>
    public ReadOnlySpan<GuiElement> Shown => CollectionsMarshal.AsSpan(shown);

    public GuiElement OpenGroup =>
        open.TryPeek(out var group) ? group : throw new InvalidOperationException("No GUI area is open.");

    public GuiElement Add(GuiKind kind, GuiContent content, GuiStyle style)
    {
        var element = spare.TryPop(out var reused) ? reused : new GuiElement();
        element.Reset(kind, content, style, Skin);
        (element.Matrix, element.Tint) = (Matrix, Tint);
        drawn.Add(element);
        return element;
    }

    public FlowGroup Open(GuiElement group, int axis)
    {
        group.Axis = axis;
        open.Push(group);
        return default;
    }

    public void Close()
    {
        // An area is laid out here because its children are all known by now; other groups are
        // only popped. With nothing open, this does nothing.
        if (open.TryPop(out var group) && group.Kind == GuiKind.Area)
            group.LayOut();
    }

    protected internal override void BeginGui() => ReadPointer();

    protected internal override void EndComponentGui(Component component)
    {
        // Without this, a group left open would remain the open group for the next component.
        while (open.Count > 0)
            Close();
        (Skin, Tint, Matrix) = (defaultSkin, Color.White, Matrix3x2.Identity);
    }

    protected internal override void EndGui()
    {
        // In reverse, so that each element serves at the same place again and its list of children has the room.
        for (var i = shown.Count - 1; i >= 0; i--)
            spare.Push(shown[i]);
        shown.Clear();
        (shown, drawn) = (drawn, shown);
    }
}

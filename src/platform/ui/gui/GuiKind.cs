/*
 * Decides how an element is painted, pressed and, on closing, laid out.
 */
namespace Kestrun.Platform;

public enum GuiKind
{
    Label,
    Picture,
    Button,
    Toggle,
    Slider,
    Space,
    Area,
    Group,
    Scroll,
}

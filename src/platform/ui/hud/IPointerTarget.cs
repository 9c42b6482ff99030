namespace Kestrun.Platform;

/// <summary>
/// A component that hears presses on the image of its object. Drag and release go to whatever
/// took the press, wherever the pointer has gone since.
/// </summary>
public interface IPointerTarget
{
    void OnPointerPressed(HudPointer pointer);

    void OnPointerDragged(HudPointer pointer) { }

    void OnPointerReleased(HudPointer pointer);
}

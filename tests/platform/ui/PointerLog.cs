/*
 * Notes pointer events and Pedal messages as text in the order they arrive, so that a test can
 * compare a control's whole history at once.
 */
namespace Kestrun.Platform.Tests;

public sealed class PointerLog : Component, IPointerTarget
{
    public List<string> Events { get; } = [];

    public void OnPointerPressed(HudPointer pointer) => Events.Add($"press {pointer.Id}");

    public void OnPointerDragged(HudPointer pointer) => Events.Add($"drag {pointer.Id}");

    public void OnPointerReleased(HudPointer pointer) => Events.Add($"release {pointer.Id}");

    public void Pedal(float amount) => Events.Add($"pedal {amount}");
}

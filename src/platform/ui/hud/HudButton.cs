namespace Kestrun.Platform;

/// <summary>Sends one message when its image is pressed and another when it is let go.</summary>
public sealed class HudButton : Component, IPointerTarget
{
    private int? holder;

    [Setting]
    public HudCall OnPress { get; set; } = new();

    [Setting]
    public HudCall OnRelease { get; set; } = new();

    /// <summary>The binding that clicks it while it is shown, for players whose mouse is captured.</summary>
    [Setting]
    public string Shortcut { get; set; } = "";

    public void OnPointerPressed(HudPointer pointer)
    {
        if (holder is not null)
            return;

        holder = pointer.Id;
        OnPress.Send();
    }

    public void OnPointerReleased(HudPointer pointer)
    {
        if (holder == pointer.Id)
            Release();
    }

    protected internal override void OnFrame()
    {
        if (Shortcut.Length == 0 || Clock.IsStopped || !Input.WasPressed(Shortcut))
            return;

        OnPress.Send();
        OnRelease.Send();
    }

    // A pedal that is hidden under the finger must not stay down.
    protected internal override void OnDisabled() => Release();

    private void Release()
    {
        if (holder is null)
            return;

        holder = null;
        OnRelease.Send();
    }
}

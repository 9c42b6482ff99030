namespace Kestrun.Platform;

/// <summary>A bar that shows a value by how far its fill image reaches.</summary>
public sealed class HudSlider : Component
{
    [Setting]
    public HudImage? Fill { get; set; }

    /// <summary>From 0 to 1.</summary>
    [Setting]
    public float Value
    {
        get;
        set
        {
            field = Scalar.Clamp01(value);
            if (IsCreated)
                ShowValue();
        }
    } = 1;

    protected internal override void OnCreated() => ShowValue();

    private void ShowValue() => Fill?.Filled = Value;
}

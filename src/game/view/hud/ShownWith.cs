namespace Kestrun;

/// <summary>Has a HUD element come and go with another, as a bar's icon does with the bar and a stick's base with its knob.</summary>
public sealed class ShownWith : Component
{
    /// <summary>A text counts as hidden while it is empty.</summary>
    public HudGraphic? leader;

    private HudGraphic graphic = null!;
    private float fullAlpha;

    protected override void OnCreated()
    {
        graphic = Get<HudGraphic>()!;
        fullAlpha = graphic.Alpha;
    }

    protected override void OnLateFrame()
    {
        var strength = leader is { IsRunning: true } and not HudText { Text: "" } ? Scalar.Clamp01(leader.Alpha) : 0;
        graphic.Enabled = strength > 0;
        graphic.Alpha = fullAlpha * strength;
    }
}

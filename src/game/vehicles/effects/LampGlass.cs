namespace Kestrun;

/// <summary>Shows the glowing glass of a car's lamp for as long as its light is on.</summary>
public sealed class LampGlass : Component
{
    public Light? light;

    private Renderer? glass;

    protected override void OnCreated() => glass = Get<Renderer>();

    protected override void OnLateFrame() => glass?.Enabled = light is { Enabled: true };
}

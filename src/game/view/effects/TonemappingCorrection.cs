namespace Kestrun;

/// <summary>Keeps tonemapping to the high quality levels, in scenes that have a sky.</summary>
public sealed class TonemappingCorrection : Component
{
    private Tonemapping? tonemapping;

    protected override void OnStart()
    {
        tonemapping = Get<Tonemapping>();
        if (tonemapping is null || !LevelStatus.skySystem.Exists())
            Enabled = false;
        else
            tonemapping.Enabled = false;
    }

    protected override void OnFrame() => tonemapping?.Enabled = ImageEffects.AreCostlyAllowed;
}

/*
 * Recomputes a light's brightness through Lamps on each frame that has a sky, starting from the
 * intensity it had at creation. The light goes dark on enabling, and OnFrame lights it again only
 * under manageLight. Without a sky OnFrame leaves it as it is.
 */
namespace Kestrun;

/// <summary>A fill light that brightens as the day darkens.</summary>
public sealed class AmbientLight : Component
{
    public Light? ambientLight;

    /// <summary>Switches the light on. Otherwise that is left to something else.</summary>
    public bool manageLight = true;
    public bool manageShadows;

    private float origLight = 1;

    protected override void OnCreated()
    {
        if (ambientLight.Exists())
            origLight = ambientLight.Intensity;
        else
            Enabled = false;
    }

    protected override void OnEnabled()
    {
        ambientLight?.Enabled = false;
        if (manageShadows)
            ambientLight?.Shadows = ShadowMode.None;
    }

    protected override void OnFrame()
    {
        if (Surroundings.Sky is null || !ambientLight.Exists())
            return;

        ambientLight.Intensity = Lamps.Intensity(origLight);
        if (!manageLight)
            return;

        // Lamps.MayShine counts only under manageShadows; without that flag the light is simply
        // on.
        ambientLight.Enabled = !manageShadows || Lamps.MayShine;
        if (manageShadows && ambientLight.Enabled)
            ambientLight.Shadows = Lamps.Shadows;
    }
}

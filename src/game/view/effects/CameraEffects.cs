namespace Kestrun;

/// <summary>Switches a camera's general image effects whenever the options come to allow or forbid them.</summary>
public sealed class CameraEffects : Component
{
    public List<string> cameraEffects =
    [
        nameof(Tonemapping),
        nameof(Bloom),
        nameof(Vignette),
        nameof(AmbientOcclusion),
    ];

    private bool? applied;

    protected override void OnFrame()
    {
        var areAllowed = ImageEffects.AreAllowed;
        if (applied == areAllowed)
            return;

        applied = areAllowed;
        foreach (var name in cameraEffects)
            Get(name)?.Enabled = areAllowed;
    }
}

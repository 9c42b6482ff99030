namespace Kestrun.Platform;

/// <summary>Shows what a camera draws into its target on this object's renderer, as a monitor does.</summary>
public sealed class CameraScreen : Component
{
    [Setting]
    public Camera? Camera { get; set; }

    protected internal override void OnStart() =>
        Get<Renderer>()?.OwnMaterial().Set(ShaderValues.MainTexture, Camera?.Target);
}

namespace Kestrun.Platform;

/// <summary>Changes the picture of the camera on the same object while it is enabled.</summary>
public abstract class ImageEffect : Component
{
    internal abstract void Apply(ref Finish finish, DrawView view);

    protected internal override void OnEnabled() => World.Get<RenderScene>().Effects.Add(this);

    protected internal override void OnDisabled() => World.Get<RenderScene>().Effects.Remove(this);
}

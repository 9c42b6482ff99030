namespace Kestrun;

/// <summary>A motion that is not worth making while no camera sees the object's renderer.</summary>
public abstract class VisibleMotion : Component
{
    private Renderer? renderer;

    protected override void OnStart() => renderer = Get<Renderer>();

    protected override void OnFrame()
    {
        if (renderer is not { IsVisible: false })
            Move();
    }

    protected abstract void Move();
}

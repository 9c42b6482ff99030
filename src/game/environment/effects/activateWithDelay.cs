namespace Kestrun;

/// <summary>Activates an object after a delay, and keeps it active. It never resets, so it is not for pooled effects.</summary>
public sealed class activateWithDelay : Component
{
    public SceneObject? activateThis;
    public float delay = 2;

    private float passed;

    protected override void OnFrame()
    {
        passed += Clock.FrameTime;
        if (passed > delay)
            activateThis.IfExists()?.IsActive = true;
    }
}

namespace Kestrun.Platform;

/// <summary>A service of one world, made on first use by <see cref="World.Get{T}"/>. Its hooks stand in frame order.</summary>
public abstract class WorldSystem
{
    protected internal virtual void ReadInput() { }

    protected internal virtual void RoutePointers() { }

    /// <summary>Once for each physics step, before the components' own.</summary>
    protected internal virtual void PreparePhysicsStep() { }

    /// <summary>Once for each physics step, after the components' own.</summary>
    protected internal virtual void StepPhysics(float seconds) { }

    /// <summary>Once a frame after all physics steps, with how far the frame has got toward the next one (0..1).</summary>
    protected internal virtual void FinishPhysics(float fraction) { }

    /// <summary>Before the frame steps: where work that was asked for in earlier frames reports back.</summary>
    protected internal virtual void Deliver() { }

    protected internal virtual void Animate() { }

    protected internal virtual void BeginGui() { }

    protected internal virtual void BeginComponentGui(Component component) { }

    protected internal virtual void EndComponentGui(Component component) { }

    protected internal virtual void EndGui() { }

    /// <summary>After deferred destruction: where the lists for the host are made.</summary>
    protected internal virtual void Present() { }

    protected internal virtual void EndFrame() { }

    /// <summary>In a single load, when the old scenes are gone and before the new creation steps.</summary>
    protected internal virtual void OnLevelChanging() { }

    /// <summary>After the scene's creation and enable steps.</summary>
    protected internal virtual void OnSceneLoaded(Scene scene) { }

    protected internal virtual void OnSceneUnloaded(Scene scene) { }

    /// <summary>When the world ends, after all its objects.</summary>
    protected internal virtual void Shutdown() { }
}

namespace Kestrun.Platform;

public abstract partial class Component
{
    /// <summary>A renderer on this object has come into the view of a camera.</summary>
    protected internal virtual void OnBecameVisible() { }

    /// <summary>A renderer on this object has left the view of every camera.</summary>
    protected internal virtual void OnBecameInvisible() { }
}

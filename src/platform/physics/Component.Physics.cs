namespace Kestrun.Platform;

// These reach the collider's own object and its body's object, disabled components included.
public abstract partial class Component
{
    protected internal virtual void OnTriggerEntered(Collider other) { }

    /// <summary>Comes in every physics step after the one of the entry.</summary>
    protected internal virtual void OnTriggerStayed(Collider other) { }

    /// <summary>Does not come when either collider is disabled or destroyed.</summary>
    protected internal virtual void OnTriggerExited(Collider other) { }

    protected internal virtual void OnCollisionBegan(Collision collision) { }

    /// <summary>Comes in every later physics step of the contact until the bodies fall asleep.</summary>
    protected internal virtual void OnCollisionStayed(Collision collision) { }

    protected internal virtual void OnCollisionEnded(Collision collision) { }

    /// <summary>This object's capsule controller ran into something; comes once for each collider, at the end of the move.</summary>
    protected internal virtual void OnCapsuleHit(CapsuleHit hit) { }
}

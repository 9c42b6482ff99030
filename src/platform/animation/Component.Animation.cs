namespace Kestrun.Platform;

public abstract partial class Component
{
    /// <summary>
    /// The animator on this object is about to move it by this frame's root motion. Return true to have done so in its place.
    /// </summary>
    protected internal virtual bool OnRootMotion(RootMotion motion) => false;

    /// <summary>The animator on this object has posed it, and now takes its <see cref="Animator.LeftHandGoal"/>.</summary>
    protected internal virtual void OnIkPass(Animator animator) { }
}

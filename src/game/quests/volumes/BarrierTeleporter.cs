namespace Kestrun;

/// <summary>Lifts its walking character over a barrier that it bumps into.</summary>
public sealed class BarrierTeleporter : Component
{
    /// <summary>Seconds for which the character collides with nothing.</summary>
    private const float PassingTime = 0.2f;

    public string barrierTag = Tags.Barrier;

    /// <summary>Metres through the barrier, and up.</summary>
    public float teleportDistance = 1.5f;
    public float teleportHeight = 1.5f;

    protected override void OnCapsuleHit(CapsuleHit hit)
    {
        if (hit.Object.Tag != barrierTag || hit.Collider.Body is not null || IsCallPending(EnableController))
            return;

        SwitchCapsule(false);
        Transform.Position += teleportHeight * Vector3.Up - teleportDistance * hit.Normal;
        CallLater(EnableController, PassingTime);
    }

    public void EnableController()
    {
        SwitchCapsule(true);
        Object.Send(Messages.Teleporting, Transform.Position);
    }

    private void SwitchCapsule(bool isOn)
    {
        if (Get<CapsuleController>() is { } capsule)
            capsule.DetectsCollisions = capsule.Enabled = isOn;
    }
}

namespace Kestrun;

// Getting on a ladder, and off at its top.
public sealed partial class TPSAnimation
{
    /// <summary>Seconds in which to walk off the top before the ladder takes hold again.</summary>
    private const float StepOffTime = 1;

    private Transform? ladder;
    private SceneObject? ladderTop;

    /// <summary>Free to take hold of a ladder.</summary>
    private bool offLadder = true;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Tag == Tags.Ladder)
            other.Transform.Root.Object.SendDown(nameof(Ladder.ToggleTop), false);
        else if (other.Object.Tag == Tags.TopLadder && !offLadder)
            StepOff(other.Object);
    }

    protected override void OnTriggerStayed(Collider other)
    {
        if (!offLadder || other.Object.Tag != Tags.Ladder || player.isDead)
            return;

        ladder = other.Transform;
        offLadder = false;
        SetClimbing(true);
    }

    public void OffLadder()
    {
        offLadder = true;
        ladderTop?.Send(nameof(Ladder.ToggleTop), false, Receiver.Required);
    }

    private void StepOff(SceneObject top)
    {
        ladderTop = top;
        top.Send(nameof(Ladder.ToggleTop), true, Receiver.Required);
        SetClimbing(false);
        CallLater(OffLadder, StepOffTime);
    }

    private void SetClimbing(bool climbing)
    {
        Mover.ladderClimbing = climbing;
        avatar.Set(PlayerAnimator.Ladder, climbing);
    }
}

namespace Kestrun;

// The squad's orders. They only set flags; the running state sees them at its next step.
public sealed partial class FriendlyAI
{
    /// <summary>Seconds that it holds an ordered point before the order lapses.</summary>
    private const float HoldTime = 1800;

    /// <summary>Seconds after acknowledging a move in which arriving is not worth a report.</summary>
    private const float ShortTrip = 3;

    [Transient]
    public bool commandMove;

    [Transient]
    public bool commandMoveReached;

    [Transient]
    public bool commandCease;

    private float orderMoveTimer = Never;

    private bool IsOnItsWay => commandMove && !commandMoveReached;

    /// <summary>Under orders to mind only the enemies that come close.</summary>
    private bool IsRestrained => commandCease || IsOnItsWay;

    private static RecruitFriend? Squad => CurrentPlayer?.recruitFriend.IfExists();

    public void CommandMove(Vector3 point)
    {
        (waypointPosition, patrolPauseTime) = (point, HoldTime);
        (commandMove, commandMoveReached, idle) = (true, false, false);
        if (Vector3.Distance(Transform.Position, point) <= 2 * pickNextWaypointDistance)
            return;
        Acknowledge(ConfirmMoveLines);
        orderMoveTimer = Clock.Time + ShortTrip;
    }

    public void CommandReturn()
    {
        commandMove = commandMoveReached = idle = false;
        if (!reached)
            Acknowledge(ConfirmOrderLines);
    }

    public void CommandCeaseFire()
    {
        commandCease = true;
        Acknowledge(ConfirmOrderLines);
    }

    public void CommandFireAtWill()
    {
        commandCease = false;
        Acknowledge(ConfirmOrderLines);
    }

    /// <summary>Holds the place where it stands.</summary>
    public void CommandStop()
    {
        (waypointPosition, patrolPauseTime) = (Transform.Position, HoldTime);
        commandMove = commandMoveReached = true;
        Acknowledge(ConfirmOrderLines);
    }

    /// <summary>By order. The command bar takes it off the squad's list.</summary>
    public void Dismiss()
    {
        Squad?.ReleaseFriend(this, remove: false);
        if (!IsPlayer(target))
            Acknowledge(ConfirmOrderLines);
    }

    public void ForceDismiss() => Squad?.ReleaseFriend(this, remove: true);

    /// <summary>The ready report: its number, if the squad has several, and then "ready".</summary>
    public Routine CommandMoveReached()
    {
        yield return Wait.Seconds(Rng.Range(0.1f, 1.1f));
        if (numberedSound.Count > 0 && Squad is { recruitedFriends: { Count: > 1 } members } && members.Contains(this))
        {
            var number = new RadioLines(numberedSound, numberedTransmit)[members.IndexOf(this) + 1];
            Run(IndexedSpeak(number, delay: 0));
            yield return Wait.Seconds(number.Length + QuickLineDelay);
        }

        MaySpeak(ReadyLines, delay: 0);
    }

    private void ReachOrderedPoint()
    {
        commandMoveReached = true;
        if (ReadyLines.Any && Clock.Time > orderMoveTimer)
            Run(CommandMoveReached());
    }

    private void Acknowledge(RadioLines lines) => MaySpeak(lines, Rng.Range(1f, 2f));
}

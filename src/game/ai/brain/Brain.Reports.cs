namespace Kestrun;

// Enemies that a brain is told about, and telling others.
public abstract partial class Brain
{
    /// <summary>Seconds that a report takes to sink in.</summary>
    private const float ReportDelay = 1;

    /// <summary>Degrees off an enemy within which the player is taken to have aimed at it.</summary>
    private const float AccidentAngle = 60;

    private readonly List<Collider> comrades = [];

    /// <summary>Those that have yet to sink in. In a fight everybody tells everybody, so one routine serves them all.</summary>
    private readonly Queue<(Transform Enemy, float Due)> reports = [];
    private RoutineRun? listening;

    /// <summary>Seconds until it turns on an enemy that is forced on it.</summary>
    protected virtual float ForceDelay => ReportDelay;

    /// <summary>A report from someone else.</summary>
    public virtual void SetEnemy(Transform? enemy)
    {
        if (!enemy.Exists())
            return;

        // What is left over when nobody listens was cut off by a deactivation.
        var isListening = listening is { IsDone: false };
        if (!isListening)
            reports.Clear();
        reports.Enqueue((enemy, Clock.Time + ReportDelay));
        if (!isListening)
            listening = Run(TakeInReports());
    }

    /// <summary>Makes it turn on an enemy, unless it is busy with one that it sees.</summary>
    public Routine ForceEnemy(Transform? enemy)
    {
        if (HasStarted && KeepsTarget())
            yield break;

        target = null;
        yield return Wait.Seconds(ForceDelay);
        if (enemy.Exists())
            TakeForced(enemy);
    }

    /// <summary>Tells it who hurt it.</summary>
    public abstract void DamageEnemy(Transform? enemy);

    /// <summary>Gives it an enemy to run from.</summary>
    public virtual void DangerEnemy(Transform? enemy)
    {
        if (!enemy.Exists())
            return;
        dangerEnemy = enemy;
        SetStopTimeout();
    }

    /// <summary>Reports an enemy to its side.</summary>
    public abstract void SendEnemy(Transform? enemy);

    /// <summary>Whether the player's shot at a friend can have been meant for an enemy.</summary>
    protected static bool PlayerShotByAccident()
    {
        if (LevelStatus.fight)
            return true;
        if (!PlayerSpeech.enemy.Exists() || CurrentPlayer?.playerWeapons.IfExists()?.Transform is not { } holder)
            return false;
        return Vector3.Angle(holder.Forward, PlayerSpeech.enemy.Position - holder.Position) < AccidentAngle;
    }

    protected virtual bool AcceptsReport(Transform enemy) =>
        receiveEnemies || (HuntsEnemies && IsPlayerOrFriend(enemy));

    protected virtual bool KeepsTarget() => SeesTarget();

    protected virtual void TakeReported(Transform enemy) => (target, wasReceived) = (enemy, true);

    protected virtual void TakeForced(Transform enemy) => (target, wasReceived) = (enemy, true);

    /// <summary>
    /// Sends a message about an enemy to the root of every eye point of its side within its sight range. One who is gone,
    /// killed or put out of the world, is no news: the report would sink in after he is back, perhaps somewhere else
    /// altogether, as a player is after a death, and set them all on him wherever he then stands.
    /// </summary>
    protected void TellSide(string message, Transform enemy, bool includingItself = false)
    {
        if (!IsPresent(enemy))
            return;
        var side = HuntsEnemies ? Tags.Friend : Tags.Enemy;
        comrades.Clear();
        Physics.CollidersInSphere(Transform.Position, SightRange, lookFromLayerMask, into: comrades);
        foreach (var comrade in comrades)
            if (comrade.Object.Tag == side && (includingItself || comrade.Transform != lookFrom))
                comrade.Transform.Root.Object.Send(message, enemy);
    }

    private Routine TakeInReports()
    {
        while (reports.TryDequeue(out var report))
        {
            while (Clock.Time <= report.Due)
                yield return Wait.Frame;

            if (report.Enemy.Exists() && AcceptsReport(report.Enemy) && !SeesTarget())
                TakeReported(report.Enemy);
        }
    }
}

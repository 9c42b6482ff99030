namespace Kestrun;

/// <summary>Makes a spawned human enemy materialise, and vanish again once its time is up and it has nobody to fight.</summary>
public sealed class EnemyTeleporter : Component
{
    /// <summary>Seconds after its arrival before it may vanish.</summary>
    public float activityTime = 20;

    /// <summary>It vanishes on time even in the middle of a fight.</summary>
    public bool forceTeleport;

    private AIAnimation aiAnim = null!;
    private EnemyAI enemyAI = null!;
    private float startTime;
    private bool used;

    protected override void OnCreated()
    {
        if (Get<AIAnimation>() is { } body && Get<EnemyAI>() is { } brain)
            (aiAnim, enemyAI, startTime) = (body, brain, Clock.Time);
        else
            Enabled = false;
    }

    protected override void OnStart() => Materialise();

    protected override void OnFrame()
    {
        if (used || Clock.Time <= startTime + activityTime)
            return;
        if (!forceTeleport && (aiAnim.aim || enemyAI.wasDetected))
            return;

        used = true;
        EnemyTeleport();
    }

    /// <summary>A spawner has taken it from the pool. Being switched back on, by contrast, does not give it more time.</summary>
    public void SetRespawn()
    {
        if (!Enabled)
            return;

        startTime = Clock.Time;
        enemyAI.Enabled = true;
        if (!used)
            return;

        used = false;
        SetIdle(false);
        CallInStartPhase(Materialise);
    }

    public void EnemyTeleport()
    {
        enemyAI.StopRoutines();
        enemyAI.Enabled = false;
        SetIdle(true);

        Object.Send(Messages.Detonate, DamageInfo.DeathBy(DamageType.Annihilation), Receiver.Required);
        if (Get<CharacterDamage>()?.respawnObject.IfExists()?.Get<EnemyMassRespawn>() is { } spawner)
            spawner.CurrentSet.PlayEffect(Transform.Position, Transform.Rotation);
    }

    private void SetIdle(bool idles) => aiAnim.avatar.IfExists()?.Set(BodyAnimator.Idle, idles);

    private void Materialise() => Object.Send(nameof(Annihilate.StartAnnihilate), false);
}

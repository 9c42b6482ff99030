namespace Kestrun;

// Reports, and what a friend makes of being shot by its own side.
public sealed partial class FriendlyAI
{
    public override void SetEnemy(Transform? enemy)
    {
        if (avengeForFriendKill || !IsPlayer(enemy))
            base.SetEnemy(enemy);
    }

    public override void DamageEnemy(Transform? enemy)
    {
        if (IsPlayerOrFriend(enemy))
            SendEnemy(enemy);
        else if (enemy.Exists())
            Run(ForceEnemy(enemy));
    }

    /// <summary>The unarmed may panic at anyone. The armed run only from the other side, and only if they may move.</summary>
    public override void DangerEnemy(Transform? enemy)
    {
        if (aiAnim.hasWeapon ? moveTowardsEnemies && !IsPlayerOrFriend(enemy) : LosesNerve())
            base.DangerEnemy(enemy);
    }

    /// <summary>A wound from its own side only frightens the others; a murder by the player turns them.</summary>
    public override void SendEnemy(Transform? enemy)
    {
        if (!enemy.Exists())
            return;

        if (!IsPlayerOrFriend(enemy))
            TellSide(Messages.SetEnemy, enemy);
        else if (!Body.IsDead)
            TellSide(Messages.DangerEnemy, enemy, includingItself: true);
        else if (enemy.Object.Tag == Tags.Player && !Accedentally())
            TellSide(Messages.SetEnemy, enemy);
    }

    public bool Accedentally() => PlayerShotByAccident();

    protected override bool AcceptsReport(Transform enemy) =>
        IsPlayerOrFriend(enemy) || (receiveEnemies && !commandMove && !commandCease);

    protected override void TakeReported(Transform enemy)
    {
        base.TakeReported(enemy);
        if (isRecruit && IsPlayer(enemy))
            ForceDismiss();
    }
}

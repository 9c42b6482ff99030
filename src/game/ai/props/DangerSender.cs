namespace Kestrun;

/// <summary>A volume that makes the player's friends run from an enemy when they enter it.</summary>
public sealed class DangerSender : Component
{
    public Transform? enemyTransform;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Tag is Tags.Player or Tags.Friend)
            other.Transform.Root.Object.Send(Messages.DangerEnemy, enemyTransform);
    }
}

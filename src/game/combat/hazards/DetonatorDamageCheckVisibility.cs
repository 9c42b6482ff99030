namespace Kestrun;

/// <summary>An explosion that is much weaker behind cover. It only reaches receivers on a collider's own object.</summary>
public sealed class DetonatorDamageCheckVisibility : Blast
{
    public float invisibleDamage = 15;
    public float invisibleForce = 350;
    public LayerMask obstacleLayerMask = 1;

    protected override float DamageAt(Vector3 point, Collider victim) =>
        IsCovered(point, victim) ? invisibleDamage : explosionDamage;

    protected override float ForceOn(Collider victim) =>
        IsCovered(victim.Transform.Position, victim) ? invisibleForce : explosionForce;

    protected override void Deliver(DamageInfo hit, SceneObject victim) => victim.Send(Messages.ApplyDamage, hit);

    private bool IsCovered(Vector3 point, Collider victim) =>
        Physics.CastLine(Transform.Position, point, out var hit, obstacleLayerMask) && hit.Collider != victim;
}

namespace Kestrun;

/// <summary>An explosion that no cover protects from.</summary>
public sealed class DetonatorDamage : Blast
{
    protected override void Deliver(DamageInfo hit, SceneObject victim) => victim.SendUp(Messages.ApplyDamage, hit);
}

namespace Kestrun;

/// <summary>A volume that removes the objects of one tag, or whole characters with kill credit, and then tells a scripted object.</summary>
public sealed class DestroyOnTriggerEnterByTag : Component
{
    public string tagToDestroy = Tags.Thing;
    public bool destroyAI;
    public List<AudioClip> dieSound = [];
    public SceneObject? actionMessageObject;

    protected override void OnCreated() => Get<RigidBody>()?.IsKinematic = true;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Tag != tagToDestroy)
            return;

        var removed = destroyAI ? other.Transform.Root.Object : other.Object;
        if (destroyAI && removed.Get<CharacterDamage>() is { isDead: false } character)
        {
            character.CountAsKilled();
            CombatSound.PlayAt(Rng.Pick(dieSound), Transform.Position, volume: 1);
        }

        Spawner.Destroy(removed);
        actionMessageObject.IfExists()?.SendDown(Messages.Action);
    }
}

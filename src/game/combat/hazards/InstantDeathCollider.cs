/*
 * Sorts whatever enters the trigger by the components on its root object, and the first match
 * decides. The player and characters are killed, a damage receiver is detonated, timed debris is
 * given a short life, and anything else is destroyed. Since the order of the tests is the order of
 * priority, a root with several of these components gets only the first treatment.
 */
namespace Kestrun;

/// <summary>A pit, deep water or the edge of the world: kills or removes whatever falls in.</summary>
public sealed class InstantDeathCollider : Component
{
    private const float DebrisLife = 3;

    /// <summary>
    /// Without a collider no trigger event would arrive, so a box is added if there is none.
    /// </summary>
    protected override void OnCreated() => (Get<Collider>() ?? Object.Add<BoxCollider>()).IsTrigger = true;

    protected override void OnTriggerEntered(Collider other)
    {
        var root = other.Transform.Root.Object;
        if (root.Get<Player>() is { } player)
            Run(Kill(player));
        else if (root.Get<CharacterDamage>() is { } character)
            Kill(character);
        else if (root.Get<DamageReceiver>() is { } receiver)
            Wreck(receiver);
        else if (root.Has<TimedObjectDestructor>())
            root.GetAllBelow<TimedObjectDestructor>().ForEach(destructor => destructor.RemoveWithin(DebrisLife));
        else if (other.Object == root && !IsDriversModel(root))
            Spawner.Destroy(root);
    }

    // While the player drives, the model is a root of its own.
    private static bool IsDriversModel(SceneObject root) =>
        LevelStatus.player.IfExists()?.playerTransform == root.Transform;

    private static Routine Kill(Player player)
    {
        yield return Wait.Frame;
        player.Object.Send(nameof(Player.Die), DamageInfo.DeathBy(DamageType.Fall), Receiver.Required);
    }

    private static void Kill(CharacterDamage character)
    {
        // A body can enter with several colliders; one already dead is not detonated again.
        if (!character.isDead)
            character.Object.Send(Messages.Detonate, DamageInfo.DeathBy(DamageType.Fall), Receiver.Required);
    }

    private void Wreck(DamageReceiver receiver)
    {
        // Kill waits a frame before it sends Die, so the receiver gets its Detonate first.
        if (receiver.HoldsPlayer)
            Run(Kill(LevelStatus.player));
        receiver.Object.Send(Messages.Detonate, Receiver.Required);
    }
}

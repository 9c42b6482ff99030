/*
 * Throws weapons into the world as pickups and settles what happens when a gun runs dry. Drop
 * takes the weapon out of the player's hands, has ThrowOut spawn the pickup, then lets
 * HandOverRounds divide the ammunition. GunIsEmpty is a routine that may call Drop itself, and it
 * leaves the change of weapon until the player is free to make it.
 */
namespace Kestrun;

// Parting with a weapon: by choice, or because it has run dry.
public sealed partial class Player
{
    private const float SpentWeaponLifetime = 10;

    /// <summary>Throws a weapon out as a pickup; of grenades, one.</summary>
    public void Drop(int index, bool doSelect)
    {
        var slot = weapons[index];
        bool isGrenade = slot.animationType == AnimType.Grenade;
        // With doSelect the drop is refused while weaponsCount is zero or less; GunIsEmpty passes
        // false and skips that test.
        if (
            slot.droppableWeapon is null
            || !slot.hasWeapon
            || (isGrenade && IsEmpty(index))
            || (doSelect && weaponsCount <= 0)
        )
            return;

        if (isGrenade)
            TakeOneRound(slot.weapon);
        // IsEmpty is asked again after the round was taken, so throwing the last grenade passes
        // false and throwing an earlier one passes true.
        ActivateWeapon(index, isGrenade && !IsEmpty(index), false);

        var pickup = ThrowOut(slot.droppableWeapon, slot);
        if (!isGrenade)
            HandOverRounds(slot, pickup);
        if (doSelect)
            SelectNewWeapon(true, true);
    }

    public Routine GunIsEmpty(int index)
    {
        if (weapons[index].animationType == AnimType.Grenade)
            ActivateWeapon(index, false, false);
        else if (weapons[index].dropWhenEmpty)
            Drop(index, false);
        else
            GetWeaponsCount();

        if (!AutoselectsWhenEmpty)
            yield break;

        // A player who picks another weapon meanwhile ends the wait, and the second test then
        // leaves that choice alone.
        while (index == currentWeapon && (TPSAnimation.busy || isDead))
            yield return Wait.Frame;
        if (index == currentWeapon)
            SelectNewWeapon(false, true);
    }

    private static void TakeOneRound(UniversalGun? gun)
    {
        // Loaded rounds go before clips: 0 rounds and 3 clips become 2 clips.
        if (gun is { bulletsLeft: > 0 })
            gun.bulletsLeft--;
        else if (gun is { clips: > 0 })
            gun.clips--;
    }

    private SceneObject ThrowOut(Template template, Weapons slot)
    {
        var from = slot.dropPosition ?? playerTransform;
        var pickup = Spawner.Spawn(template, from.Position, from.Rotation);
        // The player's own velocity is added, so a weapon dropped on the run keeps pace. A
        // dropSpeed of 4 gives 3.2 to 5 forward.
        pickup
            .Get<RigidBody>()
            ?.Velocity = cm.controllerVelocity + Transform.Forward * Rng.Range(0.8f, 1.25f) * slot.dropSpeed;
        Run(HandleCollisions(pickup));
        return pickup;
    }

    // Clips stay with the player. The rounds of a gun that takes none go with it.
    private static void HandOverRounds(Weapons slot, SceneObject pickup)
    {
        bool isClipless = slot.weaponMaxClips == 0;
        pickup.SendDown(nameof(Pickup.SetAmount), isClipless ? slot.weapon?.bulletsLeft ?? 0 : 0);
        if (!isClipless)
            return;

        // Emptied only after the amount was sent, or the pickup would receive 0.
        slot.weapon?.bulletsLeft = 0;
        if (slot.dropWhenEmpty)
            pickup.GetOrAdd<TimedObjectDestructor>().timeOut = SpentWeaponLifetime;
    }
}

namespace Kestrun;

/// <summary>The bags' drop-off: switches an object on, once, when the player arrives with them in hand.</summary>
public sealed class ActivateObjectOnEntry : Component
{
    public int bagsWeaponIndex = 7;
    public SceneObject? objectToActivate;

    private bool used;

    protected override void OnTriggerEntered(Collider other)
    {
        if (used || other.Get<Player>()?.currentWeapon != bagsWeaponIndex || GameStatus.itemsFound <= 0)
            return;

        used = true;
        objectToActivate.IfExists()?.IsActive = true;
    }
}

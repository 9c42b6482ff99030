namespace Kestrun;

/// <summary>Joins the one or two slots of a weapon to their models and to a number key. It stays active; the models come and go.</summary>
public sealed class SwitchWeapons : Component
{
    /// <summary>The number key: 0 is the backquote, 1 to 9 the digits, 10 the key "0".</summary>
    public int weapon;
    public SceneObject? primaryWeapon;
    public int primaryIndex;
    public SceneObject? secondaryWeapon;

    /// <summary>The same as the primary index for a weapon with one mode.</summary>
    public int secondaryIndex;

    private Player player = null!;

    public bool HasTwoModes =>
        primaryIndex != secondaryIndex && primaryWeapon is not null && secondaryWeapon is not null;

    protected override void OnCreated() => player = GetAbove<Player>()!;

    public bool Holds(int slot) => slot == primaryIndex || slot == secondaryIndex;

    public SceneObject? ModelOf(int slot) =>
        (slot == primaryIndex ? primaryWeapon : null) ?? (slot == secondaryIndex ? secondaryWeapon : null);

    public void PrimarySecondary()
    {
        if (Holds(player.currentWeapon))
            player.SwitchWeapon();
    }

    public void HideCurrentWeapon() => ModelOf(player.currentWeapon)?.IsActive = false;
}

namespace Kestrun;

/// <summary>Which of its weapons a person, a seated model or a dead body carries.</summary>
public sealed class AIWeapons : Component
{
    public const int NoWeapon = -1;

    /// <summary>All must be active to begin with, or their guns are not found.</summary>
    public List<SceneObject?> weapons = [];

    /// <summary>For a dead body: the chosen weapon falls from its hand, and the others are destroyed.</summary>
    public bool detachWeapon;
    public bool selectWeaponOnStart;
    public int weaponIndex;

    /// <summary>Every selection takes the same weapon, drawn once.</summary>
    public bool selectRandomWeapon;

    [Transient]
    public List<UniversalGun?> universalWeapons = [];

    [Transient]
    public int randomIndex = NoWeapon;

    public UniversalGun? CurrentGun =>
        weaponIndex >= 0 && weaponIndex < universalWeapons.Count ? universalWeapons[weaponIndex].IfExists() : null;

    public bool IsFiring => CurrentGun is { shoot: true };

    protected override void OnCreated()
    {
        universalWeapons = weapons.ConvertAll(weapon => weapon?.GetBelow<UniversalGun>());
        if (selectWeaponOnStart)
            SelectWeapon(weaponIndex);
    }

    /// <summary>An index outside the list means no weapon.</summary>
    public void SelectWeapon(int index)
    {
        if (selectRandomWeapon && randomIndex == NoWeapon)
            randomIndex = Rng.Range(0, weapons.Count);
        weaponIndex = selectRandomWeapon ? randomIndex : index;

        for (var i = 0; i < weapons.Count; i++)
            if (weapons[i].IfExists() is { } weapon)
                Show(weapon, isChosen: i == weaponIndex);

        if (Get<ArmIK>() is not { } armIK)
            return;
        if (CurrentGun?.leftArmPos.IfExists() is { } grip && armIK.arms is [var leftArm, ..])
            leftArm.aimWeapon = grip;
        Transform.Root.Object.SendDown(nameof(CharacterDamage.SetWeapon), weaponIndex);
    }

    public void DestroyWeapon()
    {
        if (detachWeapon)
            weapons.ElementAtOrDefault(weaponIndex).IfExists()?.Destroy();
    }

    private void Show(SceneObject weapon, bool isChosen)
    {
        if (!detachWeapon)
            weapon.IsActive = isChosen;
        else if (isChosen)
            weapon.Transform.SetParent(null);
        else
            weapon.Destroy();
    }
}

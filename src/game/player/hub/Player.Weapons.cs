namespace Kestrun;

// Which weapons are carried, and which is in hand. The body plays the change.
public sealed partial class Player
{
    /// <summary>Seconds after the level's start in which a weapon is drawn without a sound.</summary>
    private const float QuietStart = 0.1f;

    /// <summary>Carried weapons that can be dropped; one with two modes counts once.</summary>
    [Transient]
    public int weaponsCount;

    /// <summary>The slot that the last finished change ended on, and so the one that a running change leaves.</summary>
    [Transient]
    public int previousWeapon;

    /// <summary>The slot to take back after putting the weapon away.</summary>
    [Transient]
    public int hiddenWeapon;

    private SceneObject? weaponToHide;

    public Weapons CurrentSlot => weapons[currentWeapon];

    public UniversalGun? CurrentGun => CurrentSlot.weapon.IfExists();

    /// <summary>Has no rounds left, or is not carried at all.</summary>
    public bool IsEmpty(int index) =>
        weapons[index] is { hasWeapon: false } or { weapon: { bulletsLeft: <= 0, clips: <= 0 } };

    public bool IsSameWeapon(int index, int otherIndex)
    {
        foreach (var pair in switchWeapons)
        {
            if (pair.Holds(index) && pair.Holds(otherIndex))
                return true;
        }
        return false;
    }

    public int FindPrimary(int index) => switchWeapons.Find(pair => pair.Holds(index))?.primaryIndex ?? index;

    public int GetWeaponsCount()
    {
        int slots = Enumerable.Range(0, weapons.Count).Count(CountsAsCarried);
        int secondModes = switchWeapons.Count(pair =>
            pair.HasTwoModes && CountsAsCarried(pair.primaryIndex) && CountsAsCarried(pair.secondaryIndex)
        );
        return weaponsCount = slots - secondModes;
    }

    /// <summary>Gives or takes the weapon of a slot with both of its modes, and shows or hides that slot's model.</summary>
    public void ActivateWeapon(int index, bool has, bool activated)
    {
        foreach (var pair in switchWeapons.Where(pair => pair.Holds(index)))
        {
            Activate(pair.primaryWeapon, pair.primaryIndex);
            Activate(pair.secondaryWeapon, pair.secondaryIndex);
        }
        GetWeaponsCount();

        void Activate(SceneObject? model, int slot)
        {
            if (model is null)
                return;

            weapons[slot].hasWeapon = has;
            if (slot == index)
                model.IsActive = activated;
        }
    }

    /// <summary>Makes a slot current, or with <paramref name="selectPrimary"/> the first mode of its weapon.</summary>
    public void SelectWeapon(int index, bool selectPrimary, bool holster)
    {
        if (weapons[index] is { hasWeapon: false, animationType: not AnimType.Unarmed })
            return;

        bool switchesMode = index != currentWeapon && IsSameWeapon(index, currentWeapon);
        foreach (var pair in switchWeapons)
            weaponToHide = pair.ModelOf(currentWeapon) ?? weaponToHide;

        SceneObject? weaponToUnhide = null;
        foreach (var pair in switchWeapons)
        {
            if (pair.ModelOf(index) is not null || (selectPrimary && index == pair.secondaryIndex))
                weaponToUnhide = TakeUp(pair, index, selectPrimary, switchesMode);
            else
            {
                HideUnlessInHand(pair.primaryWeapon);
                HideUnlessInHand(pair.secondaryWeapon);
            }
        }

        if (switchesMode)
            weaponToUnhide?.IsActive = true;
        else
            Run(tpsAnim.HolsterWeapon(weaponToHide, weaponToUnhide, currentWeapon, holster));
    }

    /// <summary>Goes to the other mode of the weapon in hand.</summary>
    public void SwitchWeapon()
    {
        if (tpsAnim.weaponChanged || switchWeapons.Find(pair => pair.Holds(currentWeapon)) is not { } held)
            return;

        int other = currentWeapon == held.primaryIndex ? held.secondaryIndex : held.primaryIndex;
        if (other != currentWeapon && held.ModelOf(other) is not null)
            SelectWeapon(other, false, false);
    }

    /// <summary>Selects the highest slot that is of use.</summary>
    public void SelectNewWeapon(bool selectPrimary, bool holster)
    {
        int index = weapons.Count - 1;
        while (index > 0 && !IsOfUse(index))
            index--;
        SelectWeapon(index, selectPrimary, holster);
    }

    public void WeaponChanged()
    {
        if (Clock.LevelTime >= QuietStart && weaponChangeSource is { IsPlaying: false })
            weaponChangeSource.PlayOneShot(CurrentSlot.weaponChangeSound, vol);
    }

    internal bool AutoselectsWhenEmpty => gameStatus?.autoselectWhenEmpty == true;

    private void PrepareWeapons()
    {
        if (currentWeapon < 0 || currentWeapon >= weapons.Count)
            currentWeapon = 0;
        ActivateWeapon(currentWeapon, CurrentSlot.animationType != AnimType.Unarmed || CurrentSlot.hasWeapon, true);
    }

    private bool CountsAsCarried(int index) =>
        weapons[index] is { hasWeapon: true, droppableWeapon: not null } && !(AutoselectsWhenEmpty && IsEmpty(index));

    private bool IsOfUse(int index) =>
        (weapons[index].animationType == AnimType.Unarmed || !IsEmpty(index)) && index != bagsScript?.bagsWeaponIndex;

    /// <summary>Makes one of the pair's slots current and returns its model, which is still to be shown.</summary>
    private SceneObject? TakeUp(SwitchWeapons pair, int index, bool selectPrimary, bool switchesMode)
    {
        bool firstMode = selectPrimary || index == pair.primaryIndex;
        var (chosen, other) = firstMode
            ? (pair.primaryWeapon, pair.secondaryWeapon)
            : (pair.secondaryWeapon, pair.primaryWeapon);
        if (switchesMode)
            other?.IsActive = false;
        else
            HideUnlessInHand(other);

        currentWeapon = selectPrimary ? pair.primaryIndex : index;
        primary = selectPrimary || (pair.primaryWeapon is not null && index == pair.primaryIndex);
        Get<Animator>()!.Set(PlayerAnimator.CurrentWeapon, currentWeapon);
        CurrentGun?.index = currentWeapon;
        return chosen;
    }

    // The one in hand goes when the holstering arm reaches the back.
    private void HideUnlessInHand(SceneObject? model)
    {
        if (model != weaponToHide)
            model?.IsActive = false;
    }
}

namespace Kestrun;

// Putting one weapon on the back and drawing the next.
public sealed partial class TPSAnimation
{
    /// <summary>Seconds at the end of a holster clip that the draw overlaps.</summary>
    private const float HolsterOverlap = 0.2f;

    /// <summary>Counts the animated changes, so that each can tell whether a newer one has taken over.</summary>
    private int latestChange;

    private Weapons PreviousSlot => player.weapons[player.previousWeapon];

    public Routine HolsterWeapon(
        SceneObject? weaponToHide,
        SceneObject? weaponToUnhide,
        int currentWeapon,
        bool holster
    )
    {
        avatar.Set(PlayerAnimator.Family, (int)Slot.animationType);
        avatar.Set(PlayerAnimator.Primary, player.primary);
        if (!holster || player.isDead || switched)
        {
            weaponToHide?.IsActive = false;
            weaponToUnhide?.IsActive = true;
            ShowPreviousOnBack(!player.IsSameWeapon(player.previousWeapon, player.currentWeapon));
            RecordChange();
            yield break;
        }

        weaponChanged = true;
        int change = ++latestChange;
        var from = PreviousSlot.animationType;
        bool emptyHanded =
            from == AnimType.Unarmed || (from == AnimType.Grenade && player.IsEmpty(player.previousWeapon));
        if (!emptyHanded)
        {
            Pull(PlayerAnimator.HolsterTrigger, cancelling: PlayerAnimator.UnholsterTrigger);
            Object.SendDown(nameof(PlayerWeapons.HideOptics));
            yield return Run(AwaitChangeState(PlayerAnimator.HolsterState(from), change, currentWeapon));
            yield return Run(
                AwaitChange((avatar.State(upperBodyLayer).Length - HolsterOverlap) / 2, change, currentWeapon)
            );
            if (GivesWay(change, currentWeapon))
                yield break;

            ShowPreviousOnBack(true);
        }

        weaponToHide?.IsActive = false;

        // A grenade comes off the belt while the hand is there anyway, unless the hand has gone over the shoulder.
        var to = Slot.animationType;
        if (to == AnimType.Unarmed || (to == AnimType.Grenade && !emptyHanded && from != AnimType.Weapon))
        {
            weaponToUnhide?.IsActive = true;
            FinishChange();
        }
        else
            Run(UnholsterWeapon(weaponToUnhide, currentWeapon));
    }

    public Routine UnholsterWeapon(SceneObject? weaponToUnhide, int currentWeapon)
    {
        int change = latestChange;
        Pull(PlayerAnimator.UnholsterTrigger, cancelling: PlayerAnimator.HolsterTrigger);
        yield return Run(AwaitChangeState(PlayerAnimator.UnholsterState(Slot.animationType), change, currentWeapon));

        float quarter = avatar.State(upperBodyLayer).Length / 4;
        yield return Run(AwaitChange(quarter, change, currentWeapon));
        if (GivesWay(change, currentWeapon))
            yield break;

        Slot.weaponOnBack?.IsActive = false;
        weaponToUnhide?.IsActive = true;
        yield return Run(AwaitChange(quarter, change, currentWeapon));
        if (!GivesWay(change, currentWeapon))
            FinishChange();
    }

    /// <summary>A launcher on the back shows its rocket only when it is loaded.</summary>
    public void PrepareWeaponOnBack()
    {
        if (PreviousSlot is not { weapon: { loadedMissle: { } missile } gun, weaponOnBack: { } model })
            return;

        foreach (var part in model.Transform.SelfAndDescendants().Where(part => part.Object.Name == missile.Name))
            part.Object.IsActive = gun.bulletsLeft > 0;
    }

    private void Pull(string trigger, string cancelling)
    {
        avatar.ResetTrigger(cancelling);
        avatar.SetTrigger(trigger);
    }

    private bool IsStillWanted(int change, int slot) => change == latestChange && slot == player.currentWeapon;

    private Routine AwaitChangeState(string state, int change, int slot)
    {
        while (IsStillWanted(change, slot) && !avatar.IsIn(upperBodyLayer, state))
            yield return Wait.Frame;
    }

    private Routine AwaitChange(float seconds, int change, int slot)
    {
        for (float left = seconds; left > 0 && IsStillWanted(change, slot); left -= Clock.FrameTime)
            yield return Wait.Frame;
    }

    /// <summary>Whether another selection has cut in. One that is not animated leaves this change to be wound up.</summary>
    private bool GivesWay(int change, int slot)
    {
        if (IsStillWanted(change, slot))
            return false;
        if (change != latestChange)
            return true;

        // An immediate change has put everything in its place; a switch of modes has only swapped the models in hand.
        if (player.previousWeapon != player.currentWeapon)
        {
            ShowPreviousOnBack(!player.IsSameWeapon(player.previousWeapon, player.currentWeapon));
            RecordChange();
        }
        weaponChanged = false;
        return true;
    }

    // Only the weapon that was put away last is seen on the body.
    private void ShowPreviousOnBack(bool isPutAway)
    {
        var shown = isPutAway && PreviousSlot.hasWeapon ? PreviousSlot.weaponOnBack : null;
        foreach (var slot in player.weapons)
            slot.weaponOnBack?.IsActive = slot.weaponOnBack == shown;
        PrepareWeaponOnBack();
    }

    private void FinishChange()
    {
        RecordChange();
        weaponChanged = false;
    }

    private void RecordChange()
    {
        Object.SendDown(nameof(Player.WeaponChanged));
        player.hiddenWeapon = player.previousWeapon;
        player.previousWeapon = player.currentWeapon;
        avatar.Set(PlayerAnimator.PreviousFamily, (int)PreviousSlot.animationType);
    }
}

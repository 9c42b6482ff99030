/*
 * Turns the player's input into weapon changes, which Player carries out through SelectWeapon and
 * SwitchWeapon. OnFrame polls keys, pad and wheel once a frame, while the HUD's next and previous
 * buttons only leave a request in the stepper for a later OnFrame. It needs a Player above it in
 * the hierarchy. Apart from that, ShowOptics and HideOptics work as a pair around scoped aiming,
 * sharing the list of renderers that were switched off.
 */
namespace Kestrun;

/// <summary>Holds the player's weapon models, and chooses among the weapons by keys, wheel, gamepad and HUD buttons.</summary>
public sealed class PlayerWeapons : Component
{
    /// <summary>The one renderer that stays while the player looks through a scope.</summary>
    private const string LaserName = "laserSight";

    /// <summary>
    /// The position in this array is the group number compared with SwitchWeapons.weapon, so
    /// reordering it moves weapons to other keys.
    /// </summary>
    private static readonly string[] GroupKeys = ["`", "1", "2", "3", "4", "5", "6", "7", "8", "9", "0"];

    private readonly SlotStepper stepper = new();
    private readonly List<Renderer> hiddenByScope = [];
    /// <summary>
    /// Not readonly: Read changes the struct, and on a readonly field it would change a copy and
    /// forget the push.
    /// </summary>
    private AxisPress modeAxis = new(Axes.PadUse);
    private Player player = null!;

    protected override void OnCreated() => player = GetAbove<Player>()!;

    protected override void OnFrame()
    {
        if (Player.IsHudHidden)
            return;

        bool weaponShown = player.playerGUI.weaponGUI is { Object.IsActiveInHierarchy: true };
        if (Input.WasPressed(Buttons.HideWeapon))
            HideWeapon();
        if (Input.WasPressed(Buttons.Reload))
            Object.SendDown(Messages.Reload);
        // The axis is read first, even when weapons are not shown, so a push begun then does not
        // count later.
        if ((modeAxis.Read() > 0 && weaponShown) || Input.WasPressed(Buttons.SwitchWeapon))
            player.SwitchWeapon();

        int step = stepper.Read(weaponShown);
        // The wheel counts only when nothing else asked for a step; a positive value means
        // previous.
        if (step == 0 && GameStatus.scrollSelectsWeapons)
            step = -MathF.Sign(Input.Axis(Axes.Wheel));
        // The search wraps around: from slot 0 of 5, a step of -1 tries (0 - 1 + 5) % 5 = 4 first.
        if (
            step != 0
            && SlotStepper.FirstAround(player.currentWeapon, step, player.weapons.Count, IsWeaponSelectable) is { } slot
        )
            player.SelectWeapon(slot, true, true);

        for (int group = 0; group < GroupKeys.Length; group++)
        {
            if (Input.WasKeyPressed(GroupKeys[group]))
                SelectWeapon(group);
        }
    }

    /// <summary>Puts the weapon away, or takes it back.</summary>
    public void HideWeapon()
    {
        player.tpsAnim.inSight = false;
        if (player.currentWeapon != 0)
        {
            // Remembered for the next press, which takes it back only if it is still selectable.
            player.hiddenWeapon = player.currentWeapon;
            player.SelectWeapon(0, true, true);
        }
        else if (IsWeaponSelectable(player.hiddenWeapon))
            player.SelectWeapon(player.hiddenWeapon, true, true);
    }

    public void NextWeapon() => stepper.Request(1);

    public void PreviousWeapon() => stepper.Request(-1);

    /// <summary>The scope's picture takes the place of the weapon.</summary>
    public void ShowOptics()
    {
        foreach (var renderer in GetAllBelow<Renderer>())
        {
            // Renderers that are already off stay out of the list, so HideOptics does not switch
            // them on.
            if (!renderer.Enabled || renderer.Object.Name == LaserName)
                continue;

            renderer.Enabled = false;
            hiddenByScope.Add(renderer);
        }
    }

    public void HideOptics()
    {
        foreach (var renderer in hiddenByScope)
            renderer.Enabled = true;
        hiddenByScope.Clear();
    }

    /// <summary>Selects the weapon of a number key; the one in hand goes to its other mode.</summary>
    public void SelectWeapon(int group)
    {
        foreach (var pair in player.switchWeapons)
        {
            if (pair.weapon != group || !pair.Object.IsActiveInHierarchy)
                continue;

            // With primary 3 and secondary 4, the key takes 3 unless 3 is in hand, and then 4.
            // When both are 3 and it is in hand, nothing happens.
            if (pair.primaryWeapon is not null && pair.primaryIndex != player.currentWeapon)
                player.SelectWeapon(pair.primaryIndex, false, true);
            else if (pair.secondaryWeapon is not null && pair.secondaryIndex != player.currentWeapon)
                player.SelectWeapon(pair.secondaryIndex, false, true);
        }
    }

    /// <summary>
    /// An empty weapon is refused only while the player autoselects; otherwise it can still be
    /// chosen.
    /// </summary>
    public bool IsWeaponSelectable(int index) =>
        player.weapons[index].hasWeapon
        && !(player.AutoselectsWhenEmpty && player.IsEmpty(index))
        && !player.IsSameWeapon(index, player.currentWeapon);
}

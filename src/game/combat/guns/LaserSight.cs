/*
 * Draws a line of two points from this transform along its forward axis. The line's own Enabled
 * flag is the on/off state: Laser, TurnOn, TurnOff and the toggle key change it, and LateUpdate3
 * places the ends only while it is set.
 */
namespace Kestrun;

/// <summary>A weapon's laser: a line from the muzzle to whatever it points at.</summary>
public sealed class LaserSight : Component
{
    private const string ToggleKey = "n";

    /// <summary>The player's weapon slot that the laser belongs to.</summary>
    public int weaponIndex;
    public float range = 50;
    public LayerMask raycastMask = LayerMask.All;

    private LineRenderer? line;
    private Player? player;

    private bool IsOnCurrentWeapon => player is not null && player.IsSameWeapon(player.currentWeapon, weaponIndex);

    public void Laser() => line?.Enabled = !line.Enabled;

    public void TurnOn() => line?.Enabled = true;

    public void TurnOff() => line?.Enabled = false;

    public void WeaponChanged()
    {
        // A laser with no Player above it is left as it is; the toggle key does nothing for it
        // either.
        if (player is not null && !IsOnCurrentWeapon)
            TurnOff();
    }

    public void LateUpdate3()
    {
        if (line is not { Enabled: true })
            return;

        var ray = new Ray(Transform.Position, Transform.Forward);
        line.SetPoint(0, ray.Origin);
        line.SetPoint(1, Physics.Raycast(ray, out var hit, range, raycastMask) ? hit.Point : ray.PointAt(range));
    }

    protected override void OnCreated()
    {
        player = GetAbove<Player>();
        line = Get<LineRenderer>();
        // LateUpdate3 writes world positions, so the line must not be relative to its transform.
        line?.WorldSpace = true;
        line?.Points = [Transform.Position, Transform.Position];
    }

    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(ToggleKey) && IsOnCurrentWeapon)
            Laser();
    }
}

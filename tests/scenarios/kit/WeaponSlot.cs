/*
 * Scripts pass these constants to calls such as Draw(WeaponSlot.Wrench); the values go up to 9 but
 * skip 7, so they form no gapless range.
 */
namespace Kestrun.Scenarios;

/// <summary>The hero's weapon slots, as <c>templates/player/equipped.yaml</c> numbers them.</summary>
public static class WeaponSlot
{
    public const int Fists = 0;
    public const int Wrench = 1;
    public const int Pistol = 2;
    public const int Rifle = 3;
    public const int RifleLauncher = 4;
    public const int ScopedRifle = 5;
    public const int RocketLauncher = 6;
    public const int Grenade = 8;
    public const int Shotgun = 9;
}

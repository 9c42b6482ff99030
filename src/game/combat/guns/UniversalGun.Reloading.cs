/*
 * Refills the gun from its spare clips and reports when nothing is left to load. Reload is the
 * gate: once it accepts, it sets busy and sends Reloading upward, and for a gun without a player
 * it also starts OnReload. The player's gun stays busy until OnReload ends, or until WeaponChanged
 * or OnEnabled clears the flag. OnReload waits first and counts the bullets afterwards, so a
 * reload cut short during the wait changes no ammunition.
 */
namespace Kestrun;

public sealed partial class UniversalGun
{
    /// <summary>Seconds between the end of the last shot and a reload that nobody asked for.</summary>
    private const float ReloadPause = 0.3f;
    private const float ReloadVolume = 0.4f;

    private bool IsPlayersGrenade => player?.weapons[player.currentWeapon].animationType == AnimType.Grenade;

    public int GetBulletsLeft() => bulletsLeft;

    public int GetClips() => clips;

    public void Reload()
    {
        if (busy || (player is not null && TPSAnimation.busy) || bulletsLeft >= bulletsPerClip || clips < 1)
        {
            ReportIfEmpty();
            return;
        }

        busy = true;
        Object.SendUp(Messages.Reloading, reloadTime);

        // The player's body starts the reload itself, once its hands are ready.
        if (player is null)
            Run(OnReload(reloadTime));
    }

    public Routine OnReload(float timeToReload)
    {
        au?.PlayOneShot(reloadSound, ReloadVolume * vol);
        if (reloadAnim is not null)
            animComponent?.Play(reloadAnim);
        if (timeToReload > 0)
            yield return Wait.Seconds(timeToReload);

        ChangeClip();
        if (reloadAnim is not null)
            animComponent?.Stop(reloadAnim);
        Sample(fireAnim, 0);
        ShowMissile(true);
        isEmpty = busy = false;
    }

    /// <summary>Loads a full clip while there is one. What was left in the gun goes into the partly filled spare.</summary>
    private void ChangeClip()
    {
        // clips counts the partly filled spare too, so that one is taken off before multiplying.
        // With 30 per clip, 10 in the gun, 5 loose and 3 clips, the total is 10 + 5 + 60 = 75: 30
        // are loaded, 45 remain, and that makes one full clip and 15 loose, so clips ends at 2.
        var fullClips = noClipBullets > 0 ? clips - 1 : clips;
        var total = bulletsLeft + noClipBullets + fullClips * bulletsPerClip;
        bulletsLeft = Math.Min(total, bulletsPerClip);
        (clips, noClipBullets) = Math.DivRem(total - bulletsLeft, bulletsPerClip);
        if (noClipBullets > 0)
            clips++;
    }

    private void ReportIfEmpty()
    {
        if (isEmpty || bulletsLeft > 0 || clips > 0)
            return;

        isEmpty = true;
        Object.SendUp(Messages.GunIsEmpty, index);
    }

    private Routine ReloadAfterShot()
    {
        yield return Wait.Seconds(shotTime + ReloadPause);
        // A reload may have begun during the wait, and it must not be started twice.
        if (!busy)
            Reload();
        lastFireTime = Clock.Time;
    }

    private void SettleAfterShot()
    {
        // Takes nextFireTime minus fireRate as the moment of the last shot.
        var sinceShot = Clock.Time + fireRate - nextFireTime;
        if (sinceShot <= shotTime)
            return;

        shoot = false;
        if (busy || bulletsLeft > 0 || !GameStatus.instance.Exists() || !GameStatus.instance.autoselectWhenEmpty)
            return;

        if (IsPlayersGrenade || sinceShot > shotTime + ReloadPause)
            Reload();
    }
}

namespace Kestrun.Game.Tests;

/// <summary>
/// A hit takes the aim and the sights down for as long as he flinches or staggers; with the aim still held, both come back
/// by themselves as the reaction ends, without another press.
/// </summary>
public sealed class SightsAfterHitTests : PlayerFixture
{
    private const int ScopedRifle = 5;

    /// <summary>Seconds after the reaction's end by which the view is back.</summary>
    private const float Settling = 0.2f;

    [Theory]
    [InlineData(Pistol, false, 10)]
    [InlineData(Rifle, true, 10)]
    [InlineData(ScopedRifle, true, 40)]
    [InlineData(Rifle, false, 40)]
    public void HeldAimAndSightsComeBackAfterAHit(int slot, bool sights, float damage)
    {
        TakeInHand(slot);
        Host.Devices.SetKey(Keys.MouseRight, true);
        Play(1);
        if (sights)
        {
            Tap(Keys.MouseMiddle);
            PlayUntil(() => TPSCamera.ironSight);
        }
        bool Aiming() => Body.aim && (sights ? TPSCamera.ironSight : Rig.zoom);
        Assert.True(Aiming(), "he does not aim before the hit");

        Hit(damage, DamageType.Bullet, Vector3.Forward);
        PlayUntil(() => TPSAnimation.busy, within: 0.2f);
        Assert.False(sights ? TPSCamera.ironSight : Rig.zoom);
        PlayUntil(() => !TPSAnimation.busy, within: 3);
        PlayUntil(Aiming, within: Settling);
    }

    /// <summary>
    /// A trigger held through a light or a heavy hit stops firing while he reacts, and fires again as the reaction ends,
    /// without being let go and pulled again.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(40)]
    public void HeldTriggerFiresAgainAfterAHit(float damage)
    {
        TakeInHand(Rifle);
        var gun = Hero.CurrentGun!;
        Host.Devices.SetKey(Keys.MouseRight, true);
        Play(1);
        Host.Devices.SetKey(Keys.MouseLeft, true);
        PlayUntil(() => gun.bulletsLeft < gun.bulletsPerClip, within: 0.5f);

        gun.bulletsLeft = gun.bulletsPerClip;
        Hit(damage, DamageType.Bullet, Vector3.Forward);
        PlayUntil(() => TPSAnimation.busy, within: 0.2f);
        for (float left = 3; left > 0 && TPSAnimation.busy; left -= Host.FrameSeconds)
        {
            gun.bulletsLeft = gun.bulletsPerClip;
            Host.Step();
            Assert.True(!TPSAnimation.busy || gun.bulletsLeft == gun.bulletsPerClip, "a round went off as he reacted");
        }
        gun.bulletsLeft = gun.bulletsPerClip;
        PlayUntil(() => gun.bulletsLeft < gun.bulletsPerClip, within: Settling);
    }

    private static TPSCamera Rig => Hero.tpsCam;
}

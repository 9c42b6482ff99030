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

    private static TPSCamera Rig => Hero.tpsCam;
}

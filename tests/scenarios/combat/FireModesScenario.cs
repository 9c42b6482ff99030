/*
 * Fires the rifle in its three modes, reloads, and then marks three materials, following the
 * bullet count all the way. Each step starts from the count that the last one left, from a full
 * clip of 30 down, so a shot added or moved changes the numbers expected after it.
 */
namespace Kestrun.Scenarios;

/// <summary>One, three and many shots, then a reload of a part clip, with every bullet accounted for on the HUD.</summary>
public sealed class FireModesScenario : CombatScenario
{
    public override string Name => "combat/fire-modes";

    protected override void Play()
    {
        UntilInControl();
        var gun = Arm("RiflePickup", WeaponSlot.Rifle);
        WalkTo(4, 10);
        AimAt(Named("ConcreteTarget"));

        ExpectEqual(ShotsInOnePull(gun, BurstMode.Single), 1);
        ExpectHud(rounds: 29, clips: 3);
        ExpectEqual(ShotsInOnePull(gun, BurstMode.Burst), 3);
        ExpectHud(rounds: 26, clips: 3);
        // A second of sustained fire may spend 8 to 10 rounds, so the later counts are worked out
        // from the number really fired: 9 shots leave 17.
        int sustained = ShotsInOnePull(gun, BurstMode.Auto);
        ExpectNear(sustained, 9, 1);
        ExpectHud(rounds: 26 - sustained, clips: 3);

        Tap(Buttons.Reload);
        Until(() => gun.bulletsLeft == 30, within: 4);
        WaitSeconds(0.5f);
        ExpectHud(rounds: 30, clips: 3);
        // The rounds left in the old clip are kept as loose bullets, 17 after 9 sustained shots,
        // which is why the HUD still shows three clips.
        ExpectEqual(gun.noClipBullets, 26 - sustained);

        foreach (string target in (string[])["MetalTarget", "WoodTarget", "Window"])
            Rake(gun, target);
    }

    /// <summary>
    /// Each call taps the mode button once and expects the given mode, so the calls must keep the
    /// order Single, Burst, Auto.
    /// </summary>
    private int ShotsInOnePull(UniversalGun gun, BurstMode mode)
    {
        Tap(Buttons.BurstMode);
        WaitFrames(2);
        ExpectEqual(gun.burstMode, mode);
        int before = gun.bulletsLeft;
        var known = Scenes.Active.Roots.ToHashSet();
        Hold(Buttons.Fire1, 1);
        // Fails if the scene has any root object that was not there before the trigger was pulled.
        Expect(known.IsSupersetOf(Scenes.Active.Roots), "firing to make no new objects");
        WaitFrames(2);
        return before - gun.bulletsLeft;
    }

    private void Rake(UniversalGun gun, string target)
    {
        AimAt(Named(target));
        int before = gun.bulletsLeft;
        Press(Buttons.Fire1);
        Until(() => gun.bulletsLeft == before - 5, within: 2);
        WaitFrames();
        Screenshot(target);
        Release(Buttons.Fire1);
        WaitSeconds(0.3f);
        Expect(Named(target).GetBelow<TimedObjectDestructor>() is not null, $"a bullet hole in {target}");
    }

    private static void ExpectHud(int rounds, int clips)
    {
        ExpectEqual(Hero.playerGUI.bulletsLeftGUI!.Text, $"{rounds}");
        ExpectEqual(Hero.playerGUI.clipsGUI!.Text, $"{clips}");
    }
}

/*
 * Raises the picture quality through the options menu, then checks the effects that depend on it.
 * The rifle and launcher are aimed in turn, and the car comes last. The hero is carried over from
 * step to step, so a second tap of the sight button ends each aim before the next begins.
 */
namespace Kestrun.Scenarios;

/// <summary>The image effects follow the options: down the sights, through the launcher's screen, and in a car.</summary>
public sealed class EffectsScenario : ViewScenario
{
    public override string Name => "view/effects";

    protected override void Play()
    {
        UntilInControl();
        ChooseTheBestPicture();

        var focus = Rig.cameraR.Get<DepthOfField>()!;
        PickUp("RifleOnOffer", WeaponSlot.Rifle);
        LookDownTheSight("rifle");
        Expect(focus is { Enabled: true, Focusing: true, ForegroundBlur: true });
        Tap(Buttons.IronSight);

        PickUp("LauncherOnOffer", WeaponSlot.RocketLauncher);
        var lens = Hero.CurrentGun!.scopeCamera!;
        // Off before the aim, so that the check after it proves that the sight switched it on.
        Expect(!lens.Enabled);
        LookDownTheSight("launcher");
        Expect(lens.Enabled && focus is { Focusing: true, ForegroundBlur: false });
        Expect(Hero.GetBelow<CameraScreen>()!.Get<Renderer>()!.Material!.Texture == lens.Target);
        Tap(Buttons.IronSight);
        LowerWeapon();

        GetIntoCar("Saloon");
        WaitSeconds(1);
        Expect(Camera.Main!.Has<VehicleCamera>() && Camera.Main.Get<SunShafts>() is { Enabled: true, Sun: not null });
        Screenshot("car");
    }

    private void ChooseTheBestPicture()
    {
        Tap(Buttons.Cancel);
        Choose("Options");
        Choose("Graphics");
        Choose("DOF, Bloom, LUT Color Grading");
        // Stops at the default level, and taps nothing if the level is already there or above.
        while (Quality.Level < Quality.DefaultLevel)
            Choose("Increase");
        Choose("Save/Back");
        Choose("Continue");
        UntilInControl(within: 2);
    }

    /// <summary>
    /// Leaves the sight raised: the caller taps the button again to lower it.
    /// </summary>
    private void LookDownTheSight(string subject)
    {
        AimAt(Named("FarRaider"));
        Tap(Buttons.IronSight);
        WaitSeconds(1);
        Screenshot(subject);
    }
}

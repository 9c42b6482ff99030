/*
 * Takes the hero from dry ground through shallow water, under the surface and out again, checking
 * speed, sounds, fog, reverb and prints at each stage. The dry speed is read first, as wading is
 * measured against it.
 */
namespace Kestrun.Scenarios;

public sealed class WadingScenario : EnvironmentScenario
{
    public override string Name => "environment/wading";

    private static WaterInteractions Contact => Hero.waterScript!;

    protected override void Play()
    {
        UntilInControl();
        WalkTo(4, -30);
        WalkStraightTo(new(6, 0, -40), until: () => HeroPosition.Z < -37);
        // Read as the walk is cut short at Z -37, while the hero is still moving.
        float drySpeed = HeroSpeed;
        WalkStraightTo(new(27, 0, -39), until: () => HeroPosition.X > 22);
        // Walking in must not splash, unlike a jump.
        Expect(Contact.inWater && CountActive("Splash") == 0);
        Expect(Contact.movementContainer!.Get<ParticleEmitter>()!.ParticleCount > 0);
        Expect(IsHeard(Contact.movementContainer.Get<AudioSource>()) && !IsHeard(AnyStep));
        Screenshot("wake");
        WalkStraightTo(new(42, 0, -32), until: () => Contact.waterDepth > 1.3f);
        Expect(HeroSpeed < drySpeed * 0.8f, $"wading at {HeroSpeed} to be slower than {drySpeed}");

        WalkStraightTo(new(42, 0, -32), near: 3);
        Until(() => Water.belowWater && Hero.underWater);
        WaitSeconds(1);
        ExpectEqual(Atmosphere.Current.FogDensity, Water.uDensity);
        ExpectEqual(Reverb, ReverbPreset.Underwater);
        Expect(IsHeard([Water.uAudio!]) && !IsHeard(Ambience.daySoundsSource));
        Expect(Hero.playerGUI.oxigenGUI!.Object.IsActiveInHierarchy);
        // One surface replaces the other: (false, true) below water, and (true, false) after
        // coming out.
        ExpectEqual((Water.waterSurface!.Enabled, Water.underwaterSurface!.Enabled), (false, true));
        Screenshot("under");

        WalkStraightTo(new(24, 0, -40));
        Expect(!Water.belowWater && Reverb == ReverbPreset.Off);
        Expect(IsHeard([Water.aAudio!]) && !IsHeard([Water.uAudio!]));
        ExpectEqual((Water.waterSurface.Enabled, Water.underwaterSurface.Enabled), (true, false));
        WalkStraightTo(new(-6, 0, -42));
        // The count must be exactly 12, so both missing and surplus prints fail.
        ExpectEqual(CountActive("WetPrint"), 12);
        WalkStraightTo(new(6, 0, -41));
        Look(yaw: 88, pitch: 30);
        Screenshot("prints");
    }

    /// <summary>
    /// Joins the steps of four floors, so that silence means no footstep whatever the ground.
    /// </summary>
    private static List<AudioClip> AnyStep
    {
        get
        {
            var feet = Hero.footprintsScript!;
            return [.. feet.dirtSteps, .. feet.woodSteps, .. feet.metalSteps, .. feet.concreteSteps];
        }
    }
}

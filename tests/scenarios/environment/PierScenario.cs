/*
 * Pushes two crates off the pier to see one float and the other sink, then jumps in after them to
 * check the splash.
 */
namespace Kestrun.Scenarios;

public sealed class PierScenario : EnvironmentScenario
{
    public override string Name => "environment/pier";

    protected override void Play()
    {
        UntilInControl();
        WalkTo(41, -12);
        var (light, heavy) = (Named("FloatingCrate").Transform, Named("SinkingCrate").Transform);
        PushIn(light);
        PushIn(heavy);
        WaitSeconds(8);
        ExpectNear(light.Position.Y, -0.45f, 0.45f);
        Expect(heavy.Position.Y < -2);
        Look(yaw: 190, pitch: 35);
        Screenshot("crates");

        WalkStraightTo(new(42, 2, -21));
        WalkStraightTo(new(42, 2, -40), until: () => HeroPosition.Z < -25);
        Press("w", Buttons.Jump);
        Until(() => CountActive("Splash") > 0);
        ReleaseEverything();
        WaitSeconds(0.15f);
        Screenshot("splash");
        // Exactly one must last throughout: a second splash fails, and so does one that vanishes
        // early.
        Throughout(1.5f, () => CountActive("Splash") == 1);
        Until(() => Hero.underWater && CountActive("Splash") == 0);
    }

    private void PushIn(Transform crate)
    {
        // Lines the hero up behind the crate first, so that the walk towards lower Z pushes it
        // straight over the edge.
        WalkStraightTo(crate.Position with { Z = -21 }, near: 0.25f);
        WalkStraightTo(crate.Position with { Z = -25.75f }, near: 0.2f, until: () => crate.Position.Z < -26.05f);
        Until(() => crate.Position.Y < 0.5f);
    }
}

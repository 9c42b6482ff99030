/*
 * Play first tries the ladder both ways on the 3 m tower, then falls from the 6 m one, and last is
 * thrown up by the jump pad and the trampoline. The fall gives the measure: it costs health, while
 * the throw from the pad to the same height must not.
 */
namespace Kestrun.Scenarios;

/// <summary>A fall from 6 m hurts; the same height from a jump pad or a trampoline does not.</summary>
public sealed class HeightsScenario : CourseScenario
{
    public override string Name => "player/heights";

    protected override void Play()
    {
        UntilInControl();
        ClimbTower(3);
        BackDownTheLadder();
        ClimbTower(6);
        Screenshot("on-top");
        WalkOffTheFarSide();
        // The fall must leave 42 to 58 hit points.
        ExpectNear(Vitals.hitPoints, 50, 8);

        UntilInControl();
        WalkTo("JumpPad", near: 0.1f, until: () => Body.tpsJumping.superJump);
        float ground = HeroPosition.Y;
        float health = Vitals.hitPoints;
        Until(() => HeroPosition.Y > ground + 6, within: 2);
        Screenshot("thrown");
        Until(() => !Body.tpsJumping.jump);
        // Health may grow back meanwhile, so it is only required not to drop below its value
        // before the throw.
        Throughout(0.5f, () => Vitals.hitPoints >= health);

        WalkTo("Trampoline", near: 0.1f, until: () => Body.tpsJumping.superJump);
        // No key is pressed here, so the second rise must come from the trampoline itself. Heights
        // still count from the ground at the jump pad.
        for (int bounce = 0; bounce < 2; bounce++)
        {
            Until(() => HeroPosition.Y > ground + 2.5f, within: 2);
            Until(() => HeroPosition.Y < ground + 1, within: 2);
        }
    }

    private void BackDownTheLadder()
    {
        float top = HeroPosition.Y;
        WaitSeconds(1);
        Press("s");
        Until(() => Hero.cm.ladderClimbing, within: 2);
        // On the 3 m tower this is 0.1 m above the foot, where the jump takes him off the ladder.
        Until(() => HeroPosition.Y < top - 2.9f, within: 4);
        Tap(Buttons.Jump);
        Until(() => !Body.tpsJumping.jump);
        Release("s");
        Expect(!Hero.cm.ladderClimbing);
    }
}

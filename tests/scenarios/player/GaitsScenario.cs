/*
 * Play runs three exercises and then leaves the hero alone to see him idle. Each exercise ends
 * with the keys released or the hero upright, because the next one starts from there. The idle
 * check comes last, as it needs a stretch without input.
 */
namespace Kestrun.Scenarios;

/// <summary>Running, walking, shoving, crawling and standing about.</summary>
public sealed class GaitsScenario : CourseScenario
{
    public override string Name => "player/gaits";

    protected override void Play()
    {
        UntilInControl();
        RunAndWalk();
        ShoveACrate();
        CrawlThroughTheCulvert();

        // Counted from the end of the crawl: no waiting for 4.5 s, then the idle pose within 2 s
        // more.
        Throughout(4.5f, () => !Body.waiting);
        Until(() => Body.avatar.IsIn(0, "Idle"), within: 2);
        WaitSeconds(1);
        Screenshot("idle");
    }

    private void RunAndWalk()
    {
        Look(yaw: -90, pitch: 8);
        Press("w");
        WaitSeconds(1.5f);
        float running = HeroSpeed;
        ExpectNear(running, 4.4f, 0.2f);
        Screenshot("running");

        Press(Keys.LeftShift);
        WaitSeconds(1);
        // Walking is measured against the run just seen: after 4.4, it must be 2.0 to 2.4.
        ExpectNear(HeroSpeed, running / 2, 0.2f);
        ReleaseEverything();
    }

    private void ShoveACrate()
    {
        var crate = Named("LooseCrate").Transform;
        var stood = crate.Position;
        WalkTo(stood + Vector3.Right * 3);
        // The goal is 1.5 m beyond the crate and the start 3 m before it, so the straight way
        // leads through it.
        WalkStraightTo(stood + Vector3.Left * 1.5f);
        Expect(Vector3.Distance(crate.Position, stood) > 1, "the crate to have been shoved");
    }

    private void CrawlThroughTheCulvert()
    {
        WalkTo(Place("Culvert", Vector3.Right * 5), near: 0.3f);
        Tap(Buttons.Crouch);
        WalkStraightTo(Place("Culvert"));
        Screenshot("culvert");

        float floor = HeroPosition.Y;
        Tap(Buttons.Crouch);
        Tap(Buttons.Jump);
        // Under the low roof neither standing up nor jumping may work, so the crouched height
        // stays and the feet do not rise by 0.02.
        Throughout(1, () => Hero.controller.Height == Body.crouchedControllerHeight && HeroPosition.Y < floor + 0.02f);

        WalkStraightTo(Place("Culvert", Vector3.Left * 7));
        // The same button that failed inside must work here, 7 m from the culvert's middle.
        Tap(Buttons.Crouch);
        ExpectEqual(Hero.controller.Height, 1.8f);
    }
}

namespace Kestrun.Scenarios;

/// <summary>Blocking, punching to exhaustion, and defusing a bomb without a weapon.</summary>
public sealed class BareHandsScenario : CourseScenario
{
    public override string Name => "player/bare-hands";

    protected override void Play()
    {
        UntilInControl();
        Draw(0);
        BlockABite();
        PunchUntilExhausted();
        DefuseTheBomb();
    }

    private void BlockABite()
    {
        WalkTo("Kennel", near: 4, until: () => Find.First<AnimalAI>() is not null);
        Until(() => Find.First<AnimalAI>() is not null);
        var dog = Find.First<AnimalAI>()!;
        float bite = dog.GetBelow<Strike>()!.damage;

        // Health grows back, so a bite shows only as a drop from one frame to the next.
        float health = Vitals.hitPoints;
        Until(
            () => Body.block && Vitals.hitPoints < health,
            within: 30,
            steer: () =>
            {
                health = Vitals.hitPoints;
                if (Body.block || Input.IsHeld(Buttons.Block))
                    Release(Buttons.Block);
                else
                    Press(Buttons.Block);
            }
        );
        // That frame's regrowth is taken off the drop; at a low frame rate it is a good part of a blocked bite.
        ExpectNear(health - Vitals.hitPoints + Vitals.regeneratingSpeed * Clock.FrameTime, bite / 10, 0.1f);
        Screenshot("block");
        Release(Buttons.Block);
        ShootUntilDead(dog.Object);
    }

    private void PunchUntilExhausted()
    {
        Press(Buttons.Fire1);
        Until(() => Body.unarmedFire);
        WaitSeconds(0.15f);
        Screenshot("punch");
        Until(() => Vitals.IsExhausted, within: 30);
        Press("w");
        WaitFrames(2);
        Expect(Body.tpsMovement.walkMultiplier <= 0.5f, "a walk");
        ReleaseEverything();
    }

    private void DefuseTheBomb()
    {
        var bomb = Named("Bomb").Get<Bomb>()!;
        WalkTo(bomb.Transform.Position, near: 2.6f);
        Face(bomb.Transform.Position);
        Tap(Buttons.Action);
        Until(() => Body.deactivate, within: 3);
        WaitSeconds(1);
        Expect(
            Vector3.Distance(HeroPosition, bomb.Transform.Position) < bomb.actionDistance + 0.1f,
            "a walk up to the bomb"
        );
        Screenshot("defusing");
        UntilInControl(within: 8);

        var knelt = HeroPosition;
        Hold("s", 1);
        Expect(Vector3.Distance(knelt, HeroPosition) > 1 && !Body.crouch && !Hero.isDead);
    }
}

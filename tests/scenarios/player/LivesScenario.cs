/*
 * Play touches a checkpoint, then dies by falling until the lives run out. FallToDeath does each
 * death the same way, and Play checks what follows: a return to the checkpoint while lives remain,
 * the game-over menu after the last. The checkpoint must be reached first, since the returns are
 * measured against it.
 */
namespace Kestrun.Scenarios;

/// <summary>Dying, coming back at a checkpoint, and running out of lives.</summary>
public sealed class LivesScenario : CourseScenario
{
    public override string Name => "player/lives";

    protected override void Play()
    {
        UntilInControl();
        var checkpoint = Named("TowerCheckpoint");
        WalkTo(checkpoint.Transform.Position);
        ExpectEqual(Respawn.currentRespawn.Object, checkpoint);

        // With three lives this runs twice, at 3 and at 2; the fall after the loop uses the last
        // one.
        while (Vitals.lives > 1)
        {
            int lives = Vitals.lives;
            FallToDeath();
            Until(() => !Hero.isDead);
            ExpectEqual(InfoLine.Text, "One life used");
            ExpectEqual(Vitals.lives, lives - 1);
            ExpectNear(Vector3.Distance(HeroPosition, checkpoint.Transform.Position), 0, 0.2f);
            // Dying slows time, as FallToDeath checks, so normal speed must be back before the
            // next climb.
            Until(() => Clock.TimeScale == 1);
            Screenshot("back");
        }

        FallToDeath();
        Until(() => LevelStatus.pauseMenu.gameOver);
        WaitFrames(2);
        ExpectEqual(Clock.TimeScale, 0);
        Screenshot("game-over");
        Choose("Back");
        Expect(IsShown("Main Menu") && !IsShown("Continue"));
    }

    private void FallToDeath()
    {
        // A fall from 6 m only hurts, so the 9 m tower is used to kill.
        ClimbTower(9);
        WalkOffTheFarSide();
        Expect(Hero.isDead);
        Until(() => Hero.hidePlayer);
        Expect(LevelStatus.currCamera.Root.GetBelow<RagdollJoint>() is not null, "the view to be on the ragdoll");
        WaitSeconds(1.5f);
        Expect(Clock.TimeScale < 0.6f);
        Screenshot("ragdoll");
    }
}

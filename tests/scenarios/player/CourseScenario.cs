/*
 * Gives the scenarios on the course their scene, short names for the hero's parts, and moves built
 * from plain walking and key presses. The moves find things by name, so ClimbTower(6) needs a
 * "Tower6" and a "Ladder6" in the scene. WalkOffTheFarSide carries on from the top where
 * ClimbTower ends.
 */
namespace Kestrun.Scenarios;

/// <summary>A play on the obstacle course.</summary>
public abstract class CourseScenario : Scenario
{
    protected override string FirstScene => "ProvingGround";

    protected static TPSAnimation Body => Hero.tpsAnim;

    protected static PlayerHealth Vitals => Hero.playerHealth;

    protected static Vector3 Place(string name, Vector3 offset = default) => Named(name).Transform.Position + offset;

    protected void PickUp(string name)
    {
        var pickup = Named(name);
        // A pickup counts as taken when it is gone or inactive; existence is tested first, so a
        // gone one is not asked for its state.
        WalkTo(pickup.Transform.Position, near: 0.2f, until: () => !pickup.Exists() || !pickup.IsActive);
        Until(() => !pickup.Exists() || !pickup.IsActive, within: 1);
    }

    /// <summary>Climbs the ladder on a tower's east side and walks to the middle of its top.</summary>
    protected void ClimbTower(int height)
    {
        var top = Place($"Tower{height}", Vector3.Up * height);
        WalkTo(Place($"Ladder{height}", Vector3.Right * 2.5f), near: 0.3f);
        // The walk aims at the tower's top from the ladder's foot, and so runs into the ladder,
        // which ends it.
        WalkStraightTo(top, until: () => Hero.cm.ladderClimbing);
        Press("w");
        WaitSeconds(2);
        Screenshot("climbing");
        Until(() => !Hero.cm.ladderClimbing, within: 15);
        WalkStraightTo(top);
        ExpectNear(HeroPosition.Y, top.Y, 0.1f);
    }

    protected void WalkOffTheFarSide()
    {
        WalkStraightTo(HeroPosition + Vector3.Left * 10, until: () => Body.tpsJumping.IsFalling);
        Until(() => Hero.cm.grounded);
        // Callers check hit points or death right after this, so the landing gets two frames to
        // take effect.
        WaitFrames(2);
    }
}

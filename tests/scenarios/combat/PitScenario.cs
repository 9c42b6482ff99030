/*
 * Compares the hero's lives, car and position after a fatal drive with what was noted before it.
 */
namespace Kestrun.Scenarios;

/// <summary>Driving into the pit costs the car and one life.</summary>
public sealed class PitScenario : CombatScenario
{
    public override string Name => "combat/pit";

    protected override void Play()
    {
        UntilInControl();
        int lives = Hero.playerHealth.lives;
        WalkTo(34, -2);
        GetIntoCar("Saloon");
        // Held from before the drive, so that the check after his death can ask whether this same
        // car still exists.
        var car = Car.Object;
        Press(Throttle);
        Until(() => Hero.isDead, within: 15);
        Release(Throttle);

        UntilInControl();
        Expect(!car.Exists() && !LevelStatus.vehicle && Hero.playerTransform.IsWithin(Hero.Transform));
        ExpectEqual(Hero.playerHealth.lives, lives - 1);
        ExpectNear(Vector3.Distance(HeroPosition, Respawn.currentRespawn.Transform.Position), 0, 1);
        WalkTo(0, 2);
    }
}

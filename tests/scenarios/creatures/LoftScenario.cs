namespace Kestrun.Scenarios;

/// <summary>
/// A guard dog set on a hero who stands in the inn's loft, from the taproom below him, where it cannot see him through
/// the boards: it does not stand under him with its nose at the ceiling, but finds the stair and comes up to him.
/// </summary>
public sealed class LoftScenario : EnvironmentScenario
{
    private const float Hunt = 20;

    /// <summary>Nearer than this it has come up to him.</summary>
    private const float Reached = 2;

    public override string Name => "creatures/loft";

    protected override void Play()
    {
        UntilInControl();
        // Nobody else is there for the dog to take on, and nobody plays it a dance.
        Named("Dancer").IsActive = false;
        Find.First<Piano>()!.Enabled = false;
        WalkTo(new Vector3(-33, 5.42f, 1), near: 0.5f, until: () => HeroPosition.Y > 5.3f && HeroPosition.X > -35.5f);
        var below = HeroPosition + Vector3.Down * 1.5f;
        Expect(
            Physics.Raycast(below, Vector3.Down, out var floor, 3, LayerMask.Only(0), hitTriggers: false),
            "there is no floor under the loft"
        );
        var dog = Assets
            .Load<Template>("templates/creatures/dog.yaml")
            .Instantiate(floor.Point, Quaternion.Facing(Vector3.Forward));
        dog.Get<AnimalAI>()!.waypointsGroupName = "";
        WaitSeconds(0.5f);
        dog.Send(Messages.DamageEnemy, Hero.playerTransform);

        var (nearest, still, start) = (float.MaxValue, 0f, Clock.RealTime);
        var last = dog.Transform.Position;
        Until(
            () => nearest < Reached || Clock.RealTime > start + Hunt,
            within: Hunt + 1,
            steer: () =>
            {
                nearest = MathF.Min(nearest, Vector3.Distance(dog.Transform.Position, HeroPosition));
                still = Vector3.Distance(dog.Transform.Position, last) < 0.01f ? still + FrameSeconds : 0;
                last = dog.Transform.Position;
                Hero.playerHealth.hitPoints = Hero.playerHealth.maximumHitPoints;
            }
        );
        Screenshot("loft");
        Expect(
            nearest < Reached,
            $"the dog came no nearer than {nearest:F1} m to the hero in the loft above it, and stood still at "
                + $"{dog.Transform.Position} for the last {still:F1} s"
        );
    }
}

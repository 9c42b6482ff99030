namespace Kestrun.Scenarios;

/// <summary>
/// Three guard dogs set on a hero who stands still. They bite him, and none of them pushes its head into his body: a dog
/// stops when its mouth is at him, with its nose outside his capsule.
/// </summary>
public sealed class HeldOffScenario : CreaturesScenario
{
    /// <summary>The hero's capsule radius and the dog's nose ahead of its middle, with a hand's width to spare.</summary>
    private const float NearestDog = 0.3f + 0.7f - 0.05f;

    public override string Name => "creatures/held-off";

    protected override void Play()
    {
        UntilInControl();
        var kennel = SpawnerNamed("KennelSpawner");
        WalkTo(0, 24);
        Until(() => kennel.arr.Count == 3, within: 2);
        var dogs = kennel.arr.ConvertAll(dog => dog.Get<AnimalAI>()!);
        Until(() => HeroHealth < 100, within: 15);

        float nearest = float.MaxValue;
        float start = Clock.RealTime;
        Until(
            () => Clock.RealTime > start + 6,
            within: 7,
            steer: () => nearest = MathF.Min(nearest, dogs.Where(dog => !dog.Body.IsDead).Min(DistanceTo))
        );
        Screenshot("bitten");
        Expect(nearest >= NearestDog, $"no dog nearer than {NearestDog} m to the hero, not {nearest:F2} m");
        Expect(HeroHealth < 70, $"the dogs to keep biting, but health is {HeroHealth}");
    }
}

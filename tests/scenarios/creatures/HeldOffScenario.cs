namespace Kestrun.Scenarios;

/// <summary>
/// Three guard dogs set on a hero who stands still. They bite him, and none of them pushes its head into his body: a dog
/// stops when its mouth is at him, with its nose outside his capsule, and its bites snap the muzzle to him, not into him.
/// </summary>
public sealed class HeldOffScenario : CreaturesScenario
{
    /// <summary>The hero's capsule radius and the dog's nose ahead of its middle, with a hand's width to spare.</summary>
    private const float NearestDog = 0.3f + 0.7f - 0.05f;

    /// <summary>Less than a bite, more than he heals in a frame.</summary>
    private const float LeastBite = 1;

    /// <summary>How far the nose stands past the mouth.</summary>
    private const float NosePastMouth = 0.05f;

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
        float deepest = float.MinValue;
        float start = Clock.RealTime;
        var body = Hero.Get<CapsuleController>()!;
        var (bites, health) = (0, HeroHealth);
        Until(
            () => Clock.RealTime > start + 6,
            within: 7,
            steer: () =>
            {
                var biting = dogs.Where(dog => !dog.Body.IsDead).ToList();
                nearest = MathF.Min(nearest, biting.Min(DistanceTo));
                deepest = MathF.Max(deepest, biting.Max(dog => NoseDepth(dog, body)));
                if (HeroHealth < health - LeastBite)
                    bites++;
                health = HeroHealth;
            }
        );
        Screenshot("bitten");
        Expect(nearest >= NearestDog, $"no dog nearer than {NearestDog} m to the hero, not {nearest:F2} m");
        Expect(deepest <= 0, $"no dog's nose inside the hero, but one went {deepest:F2} m in");
        // A dog's bites come at most 2.75 s apart, so in 6 s each of the three bites him at least twice.
        Expect(bites >= 6, $"the dogs to bite him six times or more, not {bites}");
    }

    /// <summary>How deep the dog's nose is inside the body, or how far out of it when negative.</summary>
    private static float NoseDepth(AnimalAI dog, CapsuleController body)
    {
        var mouth = dog.Transform.FindBelow("Mouth")!;
        var nose = mouth.Position + mouth.Forward * NosePastMouth;
        var middle = body.Transform.ToWorldPoint(body.Center);
        var half = body.Height / 2 - body.Radius;
        var axis = middle with { Y = Math.Clamp(nose.Y, middle.Y - half, middle.Y + half) };
        return body.Radius - Vector3.Distance(nose, axis);
    }
}

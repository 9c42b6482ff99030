namespace Kestrun.Scenarios;

/// <summary>
/// The croft's dog on Corvane Head, and the crofter beside it, alone, come at a hero who walks up from the road toward the croft
/// and then stands in the open, facing them. He has time to see the dog come, since it stalks in on him rather than
/// closing the way in a moment, and time to turn and take cover: full health lasts 6 s or more from its first bite.
/// </summary>
public sealed class CroftDogScenario : CroftDogPlay
{
    private const float FastestClosing = 3.5f;

    /// <summary>How long full health lasts him, standing, from the first bite.</summary>
    private const float LeastStanding = 6;

    public override string Name => "creatures/croft-dog";

    protected override void Play()
    {
        var dog = WalkUpToTheCroft();
        var (seen, from) = (Clock.RealTime, DistanceToHero(dog));
        Until(() => DistanceToHero(dog) < 2, within: 20);
        var closing = Clock.RealTime - seen;
        Screenshot("at-him");

        Until(() => HeroHealth < 100, within: 10);
        var bitten = Clock.RealTime;
        Until(() => Hero.isDead, within: 40);
        var standing = Clock.RealTime - bitten;

        Expect(
            from / closing <= FastestClosing,
            $"the dog to close {from:0.0} m at {FastestClosing} m/s or slower, not in {closing:0.0} s"
        );
        Expect(
            standing >= LeastStanding,
            $"full health to last {LeastStanding} s or more from the first bite, not {standing:0.0} s"
        );
    }
}

/// <summary>
/// The croft's dog, which stalks in on one who faces it, still runs down one who turns his back on it and runs off down
/// the road, and bites him.
/// </summary>
public sealed class CroftDogChaseScenario : CroftDogPlay
{
    /// <summary>Where he runs off to, back along the road, and how soon after he turns the dog is to have bitten him.</summary>
    private static readonly Vector3 DownTheRoad = new(-30, 0, -14);
    private const float LongestRun = 10;

    /// <summary>Slower than this, it walked after him.</summary>
    private const float Running = 4;

    public override string Name => "creatures/croft-dog-chase";

    protected override void Play()
    {
        var dog = WalkUpToTheCroft();
        Face(GroundAt(DownTheRoad.X, DownTheRoad.Z) + Vector3.Up * 1.5f);
        Press("w", "left shift");
        var (fastest, last) = (0f, dog.Transform.Position);
        Until(
            () => HeroHealth < 100,
            within: LongestRun,
            steer: () =>
            {
                if (Clock.FrameTime > 0)
                    fastest = MathF.Max(fastest, (dog.Transform.Position - last).Flat.Length() / Clock.FrameTime);
                last = dog.Transform.Position;
            }
        );
        Release("w", "left shift");
        Screenshot("bitten");
        Expect(fastest >= Running, $"the dog to run after him, at {Running} m/s or more, not {fastest:0.0} m/s");
    }
}

/// <summary>The croft's dog and the crofter alone, and the hero walking up to them from the road until the dog sees him.</summary>
public abstract class CroftDogPlay : CampaignScenario
{
    /// <summary>Where he walks up from.</summary>
    private static readonly Vector3 FromTheRoad = new(12, 0, -10);

    protected AnimalAI WalkUpToTheCroft()
    {
        StartAtLevel(Level03.Level);
        UntilLevel(Level03.Level);
        UntilInControl();
        var dog = Named("CroftDog").Get<AnimalAI>()!;
        // The two of them alone: the turned on the road are another fight.
        foreach (
            var other in Find.All<AnimalAI>().Where(each => each.Object.Name is not ("CroftDog" or "Crofter")).ToList()
        )
            other.Object.Destroy();
        Hero.Transform.Position = GroundAt(FromTheRoad.X, FromTheRoad.Z);
        WaitFrames(2);
        Face(dog.Transform.Position + Vector3.Up * 0.5f);
        Draw(WeaponSlot.Pistol);

        Press("w", "left shift");
        Until(() => dog.target?.Root == Hero.Transform.Root, within: 20);
        Release("w", "left shift");
        return dog;
    }

    protected static float DistanceToHero(AnimalAI animal) => (animal.Transform.Position - HeroPosition).Flat.Length();
}

namespace Kestrun.Scenarios;

/// <summary>
/// The croft's dog on Corvane Head, and the crofter beside it, alone, come at a hero who walks up from the road toward the croft
/// and then stands in the open, facing them. He has time to see the dog come, since it stalks in on him rather than
/// closing the way in a moment, and time to turn and take cover: full health lasts 6 s or more from its first bite.
/// </summary>
public sealed class CroftDogScenario : CampaignScenario
{
    /// <summary>Where he walks up from, and the fastest that the dog comes on at him once it has seen him, in metres a second.</summary>
    private static readonly Vector3 FromTheRoad = new(12, 0, -10);
    private const float FastestClosing = 3.5f;

    /// <summary>How long full health lasts him, standing, from the first bite.</summary>
    private const float LeastStanding = 6;

    public override string Name => "creatures/croft-dog";

    protected override void Play()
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

    private static float DistanceToHero(AnimalAI animal) => (animal.Transform.Position - HeroPosition).Flat.Length();
}

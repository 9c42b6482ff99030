namespace Kestrun.Scenarios;

/// <summary>
/// A newcomer comes out of the laser corridor into the laboratory's atrium, where the two orbs wake, with one burn from a
/// beam that he did not time well, and stands in the open on the floor between the vats and the benches, where he goes for
/// the ward. He has at least as long as a person needs to see where the rounds come from and get into cover: the time from
/// the first round that hits him to his death is never under six seconds, at any of the spots. He goes from spot to spot
/// with the orbs after him, his health made that again at each: once with the atrium's infected out of the way, and once
/// with its two infected in, each put back where it waits before he is set down at the next spot, so that they come at him
/// across the floor under the orbs' fire.
/// </summary>
public sealed class AtriumOrbsScenario : CampaignScenario
{
    private const float InTheOpen = 6;

    /// <summary>How long he stands at a spot at the most; one who lives through it has had his time.</summary>
    private const float Standing = 14;

    private static readonly (float X, float Z)[] Spots =
    [
        (-16, 18),
        (-12, 13),
        (-12, 28),
        (-8, 23),
        (-4, 18),
        (0, 9),
        (4, 13),
        (8, 23),
    ];

    public override string Name => "combat/atrium-orbs";

    protected override void Play()
    {
        UpToQuest(Level03, 2);
        UntilInControl();
        // The infected of the ward, the gallery and its ceiling are fights of another kind; those that wait on the atrium's
        // floor come at him there.
        var beasts = Find.All<AnimalAI>().ToList();
        var atrium = beasts.Where(beast => IsOnTheAtriumsFloor(beast.Transform.Position)).ToList();
        Expect(atrium.Count == 2, $"two infected to wait on the atrium's floor, not {atrium.Count}");
        var waits = atrium.Select(beast => beast.Transform.Position).ToList();
        foreach (var beast in beasts)
            beast.Object.IsActive = false;
        var burnt =
            Hero.playerHealth.maximumHitPoints
            - Named("FirstLaser").Transform.FindBelow("Beam")!.Get<LaserTrap>()!.damage;
        List<string> unfair = [];
        Console.WriteLine("  the orbs alone:");
        StandAtEachSpot(burnt, unfair, "the orbs alone", () => { });
        foreach (var beast in atrium)
            beast.Object.IsActive = true;
        Console.WriteLine("  the orbs and the atrium's infected:");
        StandAtEachSpot(burnt, unfair, "with the infected", () =>
        {
            foreach (var (beast, wait) in atrium.Zip(waits))
                if (!IsDestroyed(beast.Object))
                    beast.Transform.Position = wait;
        });
        Expect(
            unfair.Count == 0,
            $"the orbs to leave {InTheOpen:0} s in the open from {burnt:0} health, but:\n{string.Join("\n", unfair)}"
        );
    }

    private static bool IsOnTheAtriumsFloor(Vector3 at) =>
        at.Y < LaboratoryFloor + 1 && MathF.Abs(at.X) < 18 && at.Z is > 6 and < 30;

    private void StandAtEachSpot(float burnt, List<string> unfair, string how, Action beforeEach)
    {
        foreach (var (x, z) in Spots)
        {
            Hero.playerHealth.lives = 9;
            beforeEach();
            LevelStatus.instance.TeleportPlayerWithControl(new(x, LaboratoryFloor, z));
            UntilInControl();
            Hero.playerHealth.hitPoints = burnt;
            Look(0);
            var (arrived, firstHit) = (Clock.Time, float.NaN);
            while (!Hero.isDead && Clock.Time - arrived < Standing)
            {
                WaitFrames();
                if (float.IsNaN(firstHit) && HeroHealth < burnt)
                    firstHit = Clock.Time;
            }
            var lasted = Clock.Time - firstHit;
            Console.WriteLine(
                Hero.isDead
                    ? $"    ({x}, {z}): dead {lasted:0.0} s after the first hit"
                    : $"    ({x}, {z}): standing after {Standing:0} s, {HeroHealth:0} health"
            );
            if (Hero.isDead && lasted < InTheOpen)
                unfair.Add($"({x}, {z}), {how}: dead {lasted:0.0} s after the first hit");
            if (Hero.isDead)
                Until(() => !Hero.isDead, within: 30, what: "a new life");
        }
    }
}

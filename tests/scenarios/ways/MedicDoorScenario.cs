namespace Kestrun.Scenarios;

/// <summary>
/// The medic, recruited, follows the hero in and out of the red house's front door: out and straight back in, to just
/// inside and waiting, into the doorway and back. Her pistol stays out of the door and the walls, and out of the hero but
/// for a few frames in which he walks back into her. Carried out in front of her, it was in him in 16.
/// </summary>
public sealed class MedicDoorScenario : Scenario
{
    /// <summary>Frames, of some 2,600, in which her gun may be inside the hero.</summary>
    private const int FairTouches = 8;

    /// <summary>The house stands at (34, 30) unturned; its door, 0.9 m right of the middle of its front, faces north.</summary>
    private static readonly Vector3 Door = new(34.9f, 0, 33.5f);

    private readonly List<string> meetings = [];

    public override string Name => "ways/medic-door";

    protected override string FirstScene => "ProvingGroundAI";

    protected override void Play()
    {
        UntilInControl();
        // The purse by the start holds less than her price.
        GameStatus.levelScore = 500;
        RecruitByKey("Medic");
        var medic = Named("Medic");
        // Nobody fights: a fight is no way of following.
        foreach (var enemy in Find.All<EnemyAI>())
            enemy.Object.IsActive = false;

        var mark = SceneObject.Create("Mark");
        (string How, float Out, float Wait)[] legs =
        [
            ("to the door", 4, 0),
            ("in", -2.5f, 0),
            ("out", 4, 0),
            ("to just inside", -0.9f, 3),
            ("out after waiting", 4, 0),
            ("into the doorway", 0, 1),
            ("back out", 4, 0),
            ("in again", -2.5f, 0),
            ("straight out", 4, 0),
        ];
        foreach (var (how, outward, wait) in legs)
        {
            MarkOnRadar(mark, GroundAt(Door.X, Door.Z + outward) + 0.5f * Vector3.Up);
            var walk = FollowRouteLine(how, 30, near: 0.6f, meanwhile: () => Watch(medic));
            Expect(walk.Failure is null, walk.Failure ?? "");
            Console.WriteLine($"  {walk}");
            for (var frame = 0; frame < wait / FrameSeconds; frame++)
            {
                WaitFrames(1);
                Watch(medic);
            }
        }
        Screenshot("out-with-the-medic");

        foreach (var (what, frames) in meetings.CountBy(met => met[..met.IndexOf(" at ", StringComparison.Ordinal)]))
            Console.WriteLine($"    {frames} {what}");
        Expect(Overlaps.Count == 0, $"no two bodies inside each other, but:\n{string.Join("\n", Overlaps.Take(8))}");
        var touches = meetings.Count(met => met.Contains("meets Hero/", StringComparison.Ordinal));
        Expect(
            meetings.Count == touches,
            $"the medic's limbs and gun to stay out of the door and walls, but:\n{string.Join("\n", meetings.Take(8))}"
        );
        Expect(
            touches <= FairTouches,
            $"the medic's limbs or gun to be inside the hero in at most {FairTouches} frames, not {touches}"
        );
    }

    private void Watch(SceneObject medic)
    {
        WatchBodies();
        if (PartMet(medic) is { } found)
            meetings.Add(Meeting(medic, found));
    }
}

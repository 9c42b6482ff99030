namespace Kestrun.Scenarios;

/// <summary>
/// A person in doorways with people behind him: the harbour master and the hired hunter follow the hero through the
/// smokehouse's doors, then the hunter through the doors of the inn, two cottages and the teal house. At each door he does
/// what people do: goes out and back in at once, stops just inside and waits, turns back in the doorway, and goes in and
/// straight out again. He must never push on for long without headway, no two bodies may stand inside each other, and no
/// part of the hero or of anybody near him may pass into another's body but for a moment.
/// A follower's arms, legs and gun stay out of other people, but for a few brief touches; the frames in which they meet
/// somebody, and those in which they meet something, are counted and told.
/// </summary>
public class DoorwaysScenario : CampaignScenario
{
    /// <summary>Seconds of pressing on without headway that one leg through a doorway may cost.</summary>
    private const float FairHold = 1.5f;

    /// <summary>
    /// Seconds without headway that the walk from one building to the next may cost, on which nobody stands in a doorway
    /// but he passes the corners of houses, the props beside their doors and the furniture inside. A piano standing out
    /// from the inn's corner, with a pocket behind it by the side door, held him 1.3 s on the way from that door; barrels
    /// beside the lane cottage's door, which left only a sliver to the end of the lane's wall, 0.6 to 0.7 s on some seeds.
    /// </summary>
    private const float FairHoldOnTheWay = 0.5f;

    /// <summary>Seconds for getting going and turning, metres a second of a run, and how much longer a way may be than straight.</summary>
    private const float Allowance = 4;
    private const float RunSpeed = 4.4f;
    private const float Detour = 1.5f;

    /// <summary>Metres from the door to where he stops just inside, to the room's middle, and to where he stands outside.</summary>
    private const float JustInside = 0.9f;
    private const float Indoors = 2.5f;
    private const float Outdoors = 4;

    /// <summary>
    /// Frames, of some 20,000, in which a follower's limbs or gun may be inside somebody. Followers who kept no room from
    /// one another and from the hero came to 400 to 950; with the rifle carried out in front of the body they came to 50 to
    /// 85, and with it held upright across the chest to 30 to 65. Kept upright at rest as well, what was left came to 15
    /// to 20, nearly all the harbour master's fingers in the hero as she stepped back before him, swinging her hands at
    /// him; with a shorter swing, what was left was mostly a shin or a thigh as the hero ran into one who stepped back
    /// before him at a walk, up to 8, the harbour master walking forwards as she went. Walking backwards in shorter,
    /// higher steps, they meet him in 2 at most.
    /// </summary>
    private const int FairTouches = 3;

    /// <summary>
    /// Frames in which a follower's arm or leg may be inside something. A rifle carried with the elbow flared out beyond
    /// the body put the hunter's upper arm in the wall that he stood beside for up to 2.5 s, in 200 to 330 frames on some
    /// seeds; with the elbow in, the left hand on the fore-end still brushed door jambs in up to 25. With the rifle upright
    /// across the chest that hand is drawn in as well, and what was left was the harbour master's hand swinging into a
    /// wall as she stepped back, under 10. With a shorter swing, it meets nothing.
    /// </summary>
    private const int FairScrapes = 3;

    /// <summary>
    /// Frames in which a follower's gun may be inside something. Carried across the body while he stood flush beside a
    /// wall or a door jamb, butt and muzzle past his width, it was there in 50 to 520 frames; hanging by his thigh while he
    /// stands or steps back, the butt, out by the right hip, still met a wall beside him at the turns on the run in 20 to
    /// 30. Carried upright across the chest, the hand drawn in to the middle, it stays within his width, but turning it
    /// over to hang it by his thigh when he stopped beside a jamb swept the muzzle into the jamb, in up to 12. Kept
    /// upright at rest as well, it met nothing.
    /// </summary>
    private const int FairGunScrapes = 2;

    // On other seeds than the first few, what was left came to up to 117 frames of touching, 10 of scraping and 23 of the
    // gun in a wall, on a third of them: the capsule kept a body's middle only 0.35 m off a wall or a jamb that he stood
    // flush against, while a hand swung at a run or the rifle carried upright reached 0.34 m before him, and idling, he
    // let his hands swing the rifle half a metre out. With the body as wide as what he carries before him, and the rifle
    // kept up while he idles, a seed in 24 goes over, by a frame or two. Later, with bodies 0.36 m wide, paths that kept only
    // 0.25 to 0.3 m from walls led them flush along the smokehouse's walls and round its jambs, and three seeds in 24 went
    // over, with up to 7 frames of the harbour master's hand in the wall by the side door; with paths that keep a body's
    // width from walls, none does, and what is left on any seed is 3 frames at most.

    /// <summary>
    /// Metres that a vertex of one person, the hero or anybody near him, may come into another's capsule. People are 0.36 m
    /// wide and the hero 0.3 m, and their chests, hips and arms lie 0.2 m to 0.25 m from the middle: what comes in further
    /// is inside the other's body. The hero's thigh, running into a follower who stepped back before him, came 0.13 m into
    /// her capsule at most, in up to 27 frames; further in, there was only his swinging arm in the harbour master, on one
    /// seed of four, for 3 frames.
    /// </summary>
    private const float BodyDepth = 0.15f;

    /// <summary>Frames in which one person may be that far into another: a tenth of a second, too brief to be seen.</summary>
    private const int FairBodyFrames = 6;

    private static readonly string[] Followers = ["Hunter", "HarbourMaster"];

    private readonly List<string> holdUps = [];
    private readonly List<string> meetings = [];
    private readonly List<string> inBodies = [];
    private int touches;
    private int scrapes;
    private int gunScrapes;
    private int held;
    private int heldShots;
    private SceneObject? mark;
    private string leg = "";

    public override string Name => "ways/doorways";

    protected override void Play()
    {
        HireTheHunterAfterTheSquare();
        Level01.Quests[1]();
        UntilQuest(1, QuestState.Done);

        // The inn stands at (-17, -4) turned about: its front door faces south, its side door west.
        TryDoor("the inn's front door", new(-17, 2.55f, -8), new(0, 0, -1));
        TryDoor("the inn's side door", new(-22.5f, 2.55f, -5.5f), new(-1, 0, 0));

        // Cottages and the fisher's house have doors 1.5 m wide.
        TryDoor("the square cottage's door", new(19, 2.55f, -25), new(0, 0, 1));
        TryDoor("the lane cottage's door", new(-34, 2.55f, -10), new(0, 0, -1));
        TryDoor("the teal house's door", new(8.5f, 2.55f, -36.1f), new(-1, 0, 0));

        Expect(holdUps.Count == 0, $"no doorway to hold the hero up, but:\n{string.Join("\n", holdUps)}");
        Expect(Overlaps.Count == 0, $"no two bodies inside each other, but:\n{string.Join("\n", Overlaps.Take(8))}");
        Console.WriteLine(
            $"  the followers' limbs or guns met somebody in {touches} frames and something in {meetings.Count - touches}, "
                + $"{scrapes} of them with an arm or a leg and {gunScrapes} with the gun"
        );
        foreach (var (what, frames) in meetings.CountBy(met => met[..met.IndexOf(" at ", StringComparison.Ordinal)]))
            Console.WriteLine($"    {frames} {what}");
        Console.WriteLine($"  a person was more than {BodyDepth} m into another in {inBodies.Count} frames");
        foreach (var (what, frames) in inBodies.CountBy(met => met[..met.IndexOf(" at ", StringComparison.Ordinal)]))
            Console.WriteLine($"    {frames} {what}");
        Expect(
            inBodies.Count <= FairBodyFrames,
            $"a person to be more than {BodyDepth} m into another in at most {FairBodyFrames} frames"
        );
        Expect(
            touches <= FairTouches,
            $"a follower's limbs or gun to be inside somebody in at most {FairTouches} frames"
        );
        Expect(
            scrapes <= FairScrapes,
            $"a follower's arms and legs to be inside something in at most {FairScrapes} frames"
        );
        Expect(
            gunScrapes <= FairGunScrapes,
            $"a follower's gun to be inside something in at most {FairGunScrapes} frames"
        );
    }

    // The smokehouse stands at (-106, -4) with its gable door facing east and a narrow side door to the south.
    protected override void LeadHome(SceneObject hostage)
    {
        var home = Find.First<Radar>()!.target;
        TryDoor("the smokehouse's front door", new(-102, 0.9f, -4), new(1, 0, 0));
        TryDoor("the smokehouse's side door", new(-108, 0.9f, -7), new(0, 0, -1));
        Find.First<Radar>()!.target = home;
        base.LeadHome(hostage);
    }

    /// <summary>The ways in and out of one door, with whoever follows. He ends outside.</summary>
    private void TryDoor(string door, Vector3 middle, Vector3 outward)
    {
        var (inside, room, outside) = (
            middle - JustInside * outward,
            middle - Indoors * outward,
            middle + Outdoors * outward
        );
        Expect(
            !Physics.Raycast(
                room + Vector3.Up,
                outward,
                out _,
                Indoors + Outdoors,
                LayerMask.Only(0),
                hitTriggers: false
            ),
            $"{door} at {middle} to be open"
        );

        Leg(door, "to the room", room, FairHoldOnTheWay);
        Leg(door, "out", outside);
        Leg(door, "back in at once", room);
        Leg(door, "to just inside it", inside);
        Stand(3);
        Screenshot($"{door.Replace(' ', '-').Replace("'", "")}-waiting-inside");
        Leg(door, "out after waiting inside", outside);
        Leg(door, "into the doorway", middle);
        Stand(1);
        Leg(door, "back out of the doorway", outside);
        Leg(door, "in", room);
        Leg(door, "straight out again", outside);
        Screenshot(door.Replace(' ', '-').Replace("'", ""));
    }

    private void Leg(string door, string how, Vector3 to, float fairHold = FairHold)
    {
        mark ??= SceneObject.Create("Mark");
        MarkOnRadar(mark, to + 0.5f * Vector3.Up);
        leg = $"{door}, {how}";
        var within = Allowance + Detour * (to - HeroPosition).Flat.Length() / RunSpeed;
        var walk = FollowRouteLine($"{door}, {how}", within, near: 0.6f, meanwhile: Watch);
        Console.WriteLine($"  {walk}");
        if (walk.Failure is null && walk.HeldUp <= fairHold)
            return;
        holdUps.Add($"{walk.Failure ?? walk.ToString()}; {PeopleAbout()}");
        Screenshot($"held-{holdUps.Count}");
    }

    private void Watch()
    {
        const int LongContact = 60;
        const int ContactShots = 3;
        WatchBodies();
        var inSomething = false;
        foreach (var name in Followers)
            if (Find.Named(name) is { } follower && PartMet(follower) is { } found)
            {
                meetings.Add($"{name}'s {Meeting(follower, found)}, {leg}");
                touches += IsSomebody(found.Met) ? 1 : 0;
                scrapes += !IsSomebody(found.Met) && found.Part != "gun" ? 1 : 0;
                gunScrapes += !IsSomebody(found.Met) && found.Part == "gun" ? 1 : 0;
                inSomething |= !IsSomebody(found.Met);
            }
        if (PersonInAnother() is { } inside)
            inBodies.Add($"{inside}, {leg}");
        // A picture of each of the first few contacts with something that lasts a second.
        held = inSomething ? held + 1 : 0;
        if (held == LongContact && heldShots++ < ContactShots)
            Screenshot($"in-something-{heldShots}");
    }

    /// <summary>The deepest that a vertex of the hero or of somebody near him comes into another's capsule, if too deep.</summary>
    private static string? PersonInAnother()
    {
        const float Near = 8;
        var people = Find.All<CapsuleController>()
            .Where(body => body.Enabled && body.Transform.FindBelow("LeftHand") is not null)
            .Where(body => (body.Transform.Position - HeroPosition).Length() < Near)
            .ToList();
        var (deepest, found) = (BodyDepth, (string?)null);
        foreach (var person in people)
        {
            var vertices = Skinning.VerticesWithBones(person.Object);
            foreach (var other in people.Where(other => other != person))
            foreach (var (point, bone) in vertices)
                if (Skinning.DepthIn(other, point) is var depth && depth > deepest)
                    (deepest, found) = (
                        depth,
                        $"{person.Object.Name}'s {bone} in {other.Object.Name} at {person.Transform.Position}, {depth:F2} m deep"
                    );
        }
        return found;
    }

    /// <summary>Who stands within reach of the hero, and where.</summary>
    private static string PeopleAbout()
    {
        const float Reach = 2;
        var near = Find.All<CapsuleController>()
            .Where(body => body.Enabled && body.Object != Hero.Object)
            .Where(body => Vector3.Distance(body.Transform.Position, HeroPosition) < Reach)
            .Select(body => $"{body.Transform.Root.Object.Name} at {body.Transform.Position}");
        return $"beside him: {string.Join(", ", near.DefaultIfEmpty("nobody"))}";
    }

    private void Stand(float seconds)
    {
        for (var left = seconds; left > 0; left -= FrameSeconds)
        {
            WaitFrames();
            Watch();
        }
    }
}

/// <summary>The same ways on other seeds, on which the followers once put their hands and guns in walls and people.</summary>
public sealed class DoorwaysOnSeed5Scenario : DoorwaysScenario
{
    public override string Name => "ways/doorways+5";

    protected override int SeedShift => 5;
}

public sealed class DoorwaysOnSeed7Scenario : DoorwaysScenario
{
    public override string Name => "ways/doorways+7";

    protected override int SeedShift => 7;
}

/// <summary>A seed on which paths that kept less than a body's width from walls put her hand in the smokehouse's wall.</summary>
public sealed class DoorwaysOnSeed12Scenario : DoorwaysScenario
{
    public override string Name => "ways/doorways+12";

    protected override int SeedShift => 12;
}

/// <summary>
/// A seed on which the harbour master, keeping too little room from the hunter who stood before the smokehouse's side door,
/// went round him flush by the jamb and swung her hand into the wall beside the door, in 7 frames.
/// </summary>
public sealed class DoorwaysOnSeed2Scenario : DoorwaysScenario
{
    public override string Name => "ways/doorways+2";

    protected override int SeedShift => 2;
}

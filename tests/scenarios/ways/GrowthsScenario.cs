namespace Kestrun.Scenarios;

/// <summary>
/// The Headland's growths as a person runs into them, not quite at their middle: from eight sides of each, a short run off
/// its side, the hero holds W at a heading a little to one side of it, alternately left and right, and must slide on round
/// it. Each spike once stopped a body with a box of its own, and he ran in place in the notch between two spikes' boxes. A
/// run that ends in a corner between a growth and a wall, a fence or a rock is told of, not failed: the gaps between
/// things are looked for on their own.
/// </summary>
public sealed class GrowthsScenario : CampaignScenario
{
    /// <summary>Degrees off the growth's middle at which he sets off.</summary>
    private const float Aside = 25;

    /// <summary>Metres of open ground between the hero's capsule and the growth's side where a run begins.</summary>
    private const float Opening = 0.8f;

    private const float Walker = 0.3f;
    private const int Sides = 8;

    /// <summary>
    /// Seconds of W, and the least metres that he must cover in the last of them: a run covers 4.4, and he has met the growth
    /// long before.
    /// </summary>
    private const float Seconds = 2.5f;
    private const float Last = 1;
    private const float LeastCovered = 2;

    public override string Name => "ways/growths";

    protected override void Play()
    {
        StartAtLevel(Level03.Level);
        UntilLevel(Level03.Level);
        UntilInControl();
        StandDown();

        var growths = Find.All<Collider>()
            .Select(part => part.Object)
            .Where(thing => thing.Name == "Growth" && thing.Transform.Parent?.Object.Name != "Growth")
            .Distinct()
            .OrderBy(growth => growth.Transform.Position.X)
            .ToList();
        Expect(growths.Count > 20, $"the Headland's growths, but {growths.Count} were found");

        var (walks, held, cornered) = (0, new List<string>(), new List<string>());
        foreach (var growth in growths)
        {
            var parts = growth.GetAllBelow<Collider>().Where(part => !part.IsTrigger).ToList();
            var centre = growth.Transform.Position;
            for (var side = 0; side < Sides; side++)
            {
                var outward = Quaternion.FromAngles(0, 360f * side / Sides, 0) * Vector3.Forward;
                var heading = Quaternion.FromAngles(0, side % 2 == 0 ? Aside : -Aside, 0) * -outward;
                if (FaceAt(parts, centre, outward) is not { } face)
                    continue;
                if (StartBefore(growth, parts, face + outward * (Walker + Opening), heading) is not { } start)
                    continue;

                walks++;
                LevelStatus.instance.TeleportPlayerWithControl(start);
                UntilInControl();
                Look(Quaternion.Facing(heading).Angles.Y);
                Press("w");
                WaitSeconds(Seconds - Last);
                var before = HeroPosition;
                WaitSeconds(Last);
                Release("w");
                var covered = (HeroPosition - before).Flat.Length();
                var touched = Touching();
                if (covered >= LeastCovered || !touched.Any(parts.Contains))
                    continue;

                var run = $"{centre.Flat:0.0} from {360 * side / Sides}: {covered:0.0} m";
                if (touched.All(parts.Contains))
                {
                    Screenshot($"held{held.Count}");
                    held.Add(run);
                }
                else
                    cornered.Add(
                        $"{run} by {string.Join(", ", touched.Except(parts).Select(other => other.Object.Path))}"
                    );
            }
        }
        Console.WriteLine(
            $"  {held.Count} of {walks} runs held at a growth; in a corner by it: {string.Join("; ", cornered)}"
        );
        Expect(walks > 4 * growths.Count, $"most sides of the growths open to a run, but only {walks} were");
        Expect(held.Count == 0, $"the hero to slide round the growths, but he was held: {string.Join("; ", held)}");
    }

    /// <summary>Where the growth's side is met at a walker's waist, looking in at its middle from one side.</summary>
    private static Vector3? FaceAt(List<Collider> parts, Vector3 centre, Vector3 outward)
    {
        const float Waist = 0.6f,
            Outside = 4;
        var from = centre + outward * Outside + new Vector3(0, Waist, 0);
        return Physics.Raycast(from, -outward, out var hit, Outside, hitTriggers: false) && parts.Contains(hit.Collider)
            ? hit.Point with
            {
                Y = centre.Y,
            }
            : null;
    }

    /// <summary>
    /// The ground where a run begins, if he stands there clear of everything and the first solid thing that his body would
    /// meet on the heading is the growth: a run that something else stops says nothing of the growth.
    /// </summary>
    private static Vector3? StartBefore(SceneObject growth, List<Collider> parts, Vector3 place, Vector3 heading)
    {
        const float Rise = 0.6f;
        var ground = Terrain.Active!.HeightAt(place);
        if (MathF.Abs(ground - growth.Transform.Position.Y) > Rise)
            return null;
        var start = new Vector3(place.X, ground, place.Z);
        Vector3 shin = start + new Vector3(0, 0.35f, 0),
            chest = start + new Vector3(0, 1.4f, 0);
        if (
            Physics
                .CollidersInCapsule(shin, chest, Walker, hitTriggers: false)
                .Any(thing => thing is not TerrainCollider)
        )
            return null;

        var (hits, meets) = (new List<CastHit>(), false);
        foreach (var height in (ReadOnlySpan<Vector3>)[shin, (shin + chest) / 2, chest])
        {
            Physics.CastSphereAll(height, Walker, heading, hits, 4 * Opening, hitTriggers: false);
            if (hits.FirstOrDefault(hit => hit.Collider is not TerrainCollider) is not { Collider: { } first })
                continue;
            if (!parts.Contains(first))
                return null;
            meets = true;
        }
        return meets ? start : null;
    }

    /// <summary>The solid things other than the ground that the hero's body touches, or all but touches.</summary>
    private static List<Collider> Touching()
    {
        const float Near = 0.1f;
        var foot = HeroPosition;
        return Physics
            .CollidersInCapsule(
                foot + new Vector3(0, 0.4f, 0),
                foot + new Vector3(0, 1.5f, 0),
                Walker + Near,
                hitTriggers: false
            )
            .Where(thing =>
                thing is not TerrainCollider && thing.Object.Transform.Root.Object != Hero.Object.Transform.Root.Object
            )
            .ToList();
    }
}

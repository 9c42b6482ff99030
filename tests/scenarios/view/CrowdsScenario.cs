/*
 * Moves the hero through a list of spots, sets four people round him at each, and turns the view
 * while a check runs in every frame. Play only moves, looks and waits; EveryFrame calls CheckView
 * whenever isWatching is set, and that adds to faults and to the frame counts in watched. Both are
 * judged once, after the last spot, so one run reports on all of them. Gather is called again
 * before each change of view.
 */
namespace Kestrun.Scenarios;

/// <summary>
/// The hunter follows the hero, and the village's people crowd round him in the inn and the smokehouse, in their rooms and
/// doorways, while the view goes round in third person, in first person and down the sights. In no frame may the near plane
/// be inside anybody else's body, limbs or what they hold while that body is drawn.
/// </summary>
public sealed class CrowdsScenario : CampaignScenario
{
    /// <summary>
    /// Limb thicknesses are radii in metres: InsideOf compares them with the lens's distance from
    /// the line between two bones.
    /// </summary>
    private const float ArmThickness = 0.05f;
    private const float LegThickness = 0.07f;

    /// <summary>How far from the hero the crowd stands, and the headings round him at which each may stand.</summary>
    private static readonly float[] Rings = [1.1f, 0.9f, 1.4f];
    /// <summary>
    /// Order matters, as Gather takes the first place that fits: all eight sides at 1.1 m are tried
    /// before any at 0.9 m, and 1.4 m comes last.
    /// </summary>
    private static readonly float[] Sides = [135, 45, 225, 315, 180, 90, 0, 270];

    /// <summary>Rooms, doorways and passages of the inn and the smokehouse, at the height of their floors.</summary>
    private static readonly (string Name, float X, float Y, float Z)[] Spots =
    [
        ("inn-front-door", -16.5f, 2.9f, -8.3f),
        ("inn-taproom", -16, 3, -5),
        ("inn-bar", -20.7f, 3, -1.8f),
        ("inn-piano", -19, 3, -6.4f),
        ("inn-side-door", -21.6f, 3, -5.5f),
        ("inn-loft", -14.4f, 6.4f, -3.2f),
        ("smokehouse-door", -101.5f, 1.4f, -4),
        ("smokehouse", -106, 1.4f, -4),
        ("smokehouse-rack", -105, 1.4f, -0.2f),
    ];

    private readonly List<string> faults = [];
    /// <summary>
    /// Frames checked, keyed by the name of the view; CheckView knows three such names.
    /// </summary>
    private readonly Dictionary<string, int> watched = [];
    private List<SceneObject> crowd = [];
    private bool isWatching;
    private string where = "";

    public override string Name => "view/crowds";

    protected override string FirstScene => "LevelByLevel";

    protected override void Play()
    {
        HireTheHunterAfterTheSquare();
        Hero.ActivateWeapon(WeaponSlot.Pistol, true, false);
        Draw(WeaponSlot.Wrench);
        // Tagged objects are traced to their roots, and Distinct switches each root off once,
        // however many tags lie below it.
        foreach (var enemy in Find.AllTagged(Tags.Enemy).Select(enemy => enemy.Transform.Root.Object).Distinct())
            enemy.IsActive = false;
        crowd = [.. new[] { "Hunter", "Innkeeper", "Netmender", "Neighbour" }.Select(Named)];

        foreach (var (name, x, y, z) in Spots)
        {
            where = name;
            StandWatchingNothingAt(new(x, y, z));
            isWatching = true;
            Gather();
            foreach (var heading in (ReadOnlySpan<float>)[0, 45, 90, 135, 180, 225, 270, 315])
                Look(heading, 0);
            Look(200, 40);
            Look(20, -30);
            Screenshot($"{name}-third-person");
            Look(160, 10);
            // The person goes where the lens is now, so the view has to be turned before this call
            // and not after it.
            StepInto(Named("Hunter"));
            Screenshot($"{name}-follower-at-lens");

            // This tap goes to first person and the one after the looks goes back, so the sights
            // and the next spot start from third person.
            Tap(Buttons.Camera);
            Gather();
            foreach (var heading in (ReadOnlySpan<float>)[0, 90, 180, 270])
                Look(heading, 0);
            Look(135, 45);
            Look(315, -45);
            Tap(Buttons.Camera);

            Gather();
            LookDownTheSights();
            isWatching = false;
        }

        Console.Error.WriteLine(
            $"frames watched: {string.Join(", ", watched.Select(pair => $"{pair.Value} in {pair.Key}"))}"
        );
        // Without this, a run that watched no frames in one of the views would pass for want of
        // faults.
        Expect(watched.Count == 3, "frames in third person, in first person and down the sights");
        // Faults that differ only in the lens's position are listed once: the key is the text
        // before " (", which each message from CheckView contains. The count is still of all of
        // them.
        Expect(
            faults.Count == 0,
            $"nobody's insides in view, but {faults.Count} frames showed them:\n{string.Join('\n', faults.DistinctBy(fault => fault[..fault.IndexOf(" (", StringComparison.Ordinal)]).Take(40))}"
        );
    }

    /// <summary>
    /// Health is refilled each frame so that a long stay does not end in the hero's death, at which
    /// CheckView would stop checking.
    /// </summary>
    protected override void EveryFrame()
    {
        if (LevelStatus.player.IfExists() is { isDead: false, playerHealth: var health })
            health.hitPoints = health.maximumHitPoints;
        if (isWatching)
            CheckView();
    }

    private void StandWatchingNothingAt(Vector3 spot)
    {
        isWatching = false;
        StandAt(spot, near: 1.5f);
    }

    /// <summary>The crowd comes to stand round the hero, each where there is room for a body, nearest first.</summary>
    private void Gather()
    {
        var taken = new List<Vector3> { HeroPosition };
        foreach (var person in crowd)
        {
            var body = person.Get<CapsuleController>()!;
            // The hero's own place is in the list from the start, so nobody stands in him.
            // Neighbours 45 degrees apart are 0.84 m from each other on the 1.1 m ring and pass
            // the 0.75 m limit; on the 0.9 m ring they are 0.69 m apart and fail.
            var place = Rings
                .SelectMany(ring =>
                    Sides.Select(side => HeroPosition + Quaternion.About(Vector3.Up, side) * Vector3.Forward * ring)
                )
                .FirstOrDefault(place =>
                    HasRoom(place, body) && taken.TrueForAll(other => (other - place).Flat.Length() > 0.75f)
                );
            // FirstOrDefault gives the zero vector when no place fits; the person then stays where
            // he was.
            if (place == default)
                continue;
            taken.Add(place);
            // The capsule is off while the position is written and for the wait after it, then on
            // again before the person is told of the move.
            body.Enabled = body.DetectsCollisions = false;
            person.Transform.Position = place;
            WaitFrames();
            body.Enabled = body.DetectsCollisions = true;
            person.Send(Messages.Teleporting, place);
        }
        WaitSeconds(0.3f);
    }

    /// <summary>The person walks up behind the hero until the lens is in his chest, as a follower coming round does.</summary>
    private void StepInto(SceneObject person)
    {
        var lens = Camera.Main!.Transform.Position;
        var body = person.Get<CapsuleController>()!;
        var place = GroundAt(lens.X, lens.Z);
        // Ground more than half a metre above or below the hero belongs to another level, such as
        // a step or a loft; the person is then left where he is.
        if (MathF.Abs(place.Y - HeroPosition.Y) > 0.5f)
            return;
        body.Enabled = body.DetectsCollisions = false;
        person.Transform.Position = place;
        WaitFrames();
        body.Enabled = body.DetectsCollisions = true;
        person.Send(Messages.Teleporting, place);
        WaitFrames(3);
    }

    /// <summary>
    /// Room means three things: no solid overlaps the capsule, which starts 0.1 m up so that the
    /// floor does not count; a floor lies within 0.5 m below or above the place, sloping less than
    /// about 37 degrees; and no wall cuts the line from the hero at 1 m height.
    /// </summary>
    private static bool HasRoom(Vector3 place, CapsuleController body) =>
        Physics
            .CollidersInCapsule(
                place + Vector3.Up * (body.Radius + 0.1f),
                place + Vector3.Up * (body.Height - body.Radius),
                body.Radius,
                LayerMask.Only(0),
                hitTriggers: false
            )
            .Count == 0
        && Physics.Raycast(place + Vector3.Up * 0.5f, Vector3.Down, out var floor, 1, LayerMask.Only(0), false)
        && floor.Normal.Y > 0.8f
        && !Physics.CastLine(HeroPosition + Vector3.Up, place + Vector3.Up, out _, LayerMask.Only(0), false);

    private void CheckView()
    {
        // Frames with no main camera, a dead hero or another camera in charge are neither checked
        // nor counted.
        if (Camera.Main is not { } camera || Hero.isDead || LevelStatus.currCamera != Hero.tpsCam.rotateTransform)
            return;

        var lens = camera.Transform.Position;
        var reach = NearPlaneReach(camera);
        var view =
            TPSCamera.ironSight ? "sights"
            : Hero.tpsCam.startThirdPerson ? "third person"
            : "first person";
        watched[view] = watched.GetValueOrDefault(view) + 1;
        foreach (var body in Find.All<CapsuleController>())
        {
            var person = body.Transform.Root.Object;
            if (!body.IsRunning || person == Hero.Transform.Root.Object)
                continue;
            if (
                Vector3.Distance(body.Transform.Position, lens) > 3
                || InsideOf(person, body, lens, reach) is not { } part
            )
                continue;
            // Being inside somebody is allowed while he is hidden or casts only a shadow; the
            // fault is that he is drawn.
            if (person.GetBelow<SkinnedMeshRenderer>() is { IsRunning: true, ShadowOnly: false })
                faults.Add($"{where}, {view}: the lens is in {person.Name}'s {part}, who is drawn (lens {lens})");
        }
    }

    /// <summary>The part of a person that a lens, with the corners of its near plane, is inside of.</summary>
    private static string? InsideOf(SceneObject person, CapsuleController body, Vector3 lens, float reach)
    {
        // The capsule is a line with a radius. At 1.8 m high and 0.3 m wide in radius, the line
        // runs 0.6 m each way from the centre; the lens is measured from the nearest point on it.
        // The body is tested first, then limbs, then held things, and the first hit names the
        // part.
        var centre = body.Transform.ToWorldPoint(body.Center);
        var half = (body.Height / 2) - body.Radius;
        var along = Scalar.Clamp(Vector3.Dot(lens - centre, body.Transform.Up), -half, half);
        if (Vector3.Distance(lens, centre + body.Transform.Up * along) < body.Radius + reach)
            return "body";
        foreach (var (part, from, to, thickness) in Limbs(person))
            if (DistanceToSegment(lens, from, to) < thickness + reach)
                return part;
        // Held things are tested by their bounding boxes, grown by the reach, so a lens beside a
        // slanted object can count as inside it.
        foreach (var held in person.GetAllBelow<MeshRenderer>())
            if (held is { IsRunning: true, ShadowOnly: false } && held.Bounds.Grown(reach).Contains(lens))
                return held.Object.Name;
        return null;
    }

    private static IEnumerable<(string Part, Vector3 From, Vector3 To, float Thickness)> Limbs(SceneObject person)
    {
        // A bone that is not found gives null, and one missing bone drops both the arm and the leg
        // of that side.
        Vector3? At(string bone) => person.Transform.FindBelow(bone)?.Position;
        foreach (var side in (string[])["Left", "Right"])
        {
            if (At($"{side}UpperArm") is not { } shoulder || At($"{side}Forearm") is not { } elbow)
                continue;
            if (At($"{side}Hand") is not { } hand || At($"{side}Thigh") is not { } hip)
                continue;
            if (At($"{side}Shin") is not { } knee || At($"{side}Foot") is not { } foot)
                continue;
            yield return ($"{side} upper arm", shoulder, elbow, ArmThickness);
            yield return ($"{side} forearm", elbow, hand, ArmThickness);
            yield return ($"{side} thigh", hip, knee, LegThickness);
            yield return ($"{side} shin", knee, foot, LegThickness);
        }
    }

    private static float DistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var way = to - from;
        // The share of the way along, held between 0 and 1 so that points past an end are measured
        // from that end. A segment of no length would divide by zero, so its start is used.
        var along =
            way.LengthSquared() < 1e-8f ? 0 : Scalar.Clamp(Vector3.Dot(point - from, way) / way.LengthSquared(), 0, 1);
        return Vector3.Distance(point, from + way * along);
    }

    /// <summary>How far the corners of the near plane are from the lens.</summary>
    private static float NearPlaneReach(Camera camera)
    {
        // At a distance of 1 the corner lies up and across from the axis, and Pythagoras gives its
        // distance, scaled by the near plane. With a 90 degree field, a square picture and a near
        // plane of 0.1, that is 0.1 times the root of 3, or 0.17.
        var up = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        var across = up * camera.Aspect;
        return camera.Near * MathF.Sqrt(1 + (up * up) + (across * across));
    }
}

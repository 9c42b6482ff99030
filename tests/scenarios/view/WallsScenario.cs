namespace Kestrun.Scenarios;

/// <summary>
/// The hero stands in every building and tight place of the three levels, and the view goes round in third person and in
/// first person. In no frame may the near plane touch a collider, the lens stand behind a wall from the hero, or the lens be
/// inside him, in what he holds or in what he carries on his back or his belt, while he is drawn. At every other spot he
/// holds the wrench with the pistol on his belt, and at the others the pistol with the wrench across his back.
/// </summary>
public sealed class WallsScenario : CampaignScenario
{
    /// <summary>Spots in each place; the tightest are taken, a few metres apart.</summary>
    private const int SpotsInEachPlace = 40;
    private const float SpotSpacing = 2.5f;

    /// <summary>Walls within this reach, or a ceiling overhead, make a spot tight.</summary>
    private const float TightReach = 1.6f;
    private const float CeilingReach = 4;
    private const int TightScore = 3;

    private static readonly float[] Headings = [0, 45, 90, 135, 180, 225, 270, 315];

    private readonly List<string> faults = [];
    private readonly Dictionary<string, int> watched = [];

    /// <summary>The drawn faces of the buildings round the spot that the hero stands at.</summary>
    private readonly List<DrawnFace> faces = [];
    private bool isWatching;
    private string where = "";

    public override string Name => "view/walls";

    protected override string FirstScene => "LevelByLevel";

    /// <summary>The levels, and the places that each swaps in besides the one it starts with.</summary>
    private static readonly (string Level, string[] Places)[] Levels =
    [
        ("Level01", []),
        ("Level02", []),
        ("Level03", ["Laboratory", "SeaCaves"]),
    ];

    private static LayerMask Walls => Layers.Mask("Default", "Glass");

    /// <summary>A lens nearer than this to his head has it over a third of the picture's height.</summary>
    private const float HeadFills = 0.55f;

    protected override void Play()
    {
        foreach (var (level, places) in Levels)
        {
            StartAtLevel(level);
            UntilLevel(level);
            Hero.ActivateWeapon(WeaponSlot.Pistol, true, false);
            Draw(WeaponSlot.Wrench);
            VisitPlace(GameStatus.addLevel);
            foreach (var place in places)
            {
                LevelStatus.instance.Run(LevelStatus.instance.LoadAdditionalLevel(place));
                Until(() => GameStatus.addLevel == place && !GameStatus.fade && !GameStatus.isLoaded, within: 30);
                WaitSeconds(1);
                VisitPlace(place);
            }

            QuitAndRestart();
        }

        Console.Error.WriteLine(
            $"frames watched: {string.Join(", ", watched.Select(pair => $"{pair.Value} in {pair.Key}"))}"
        );
        Expect(watched.Count == 3, "frames in third person, in first person and down the sights");
        Expect(
            faults.Count == 0,
            $"a clear view everywhere, but {faults.Count} frames were not:\n{string.Join('\n', faults.DistinctBy(fault => fault[..fault.IndexOf(", yaw", StringComparison.Ordinal)]).Take(60))}"
        );
    }

    protected override void EveryFrame()
    {
        // He is a visitor here: nobody's shots, no fall and no water may end the visit.
        if (LevelStatus.player.IfExists() is { isDead: false, playerHealth: var health } visitor)
        {
            (health.hitPoints, health.oxigenAmount, health.lives) = (
                health.maximumHitPoints,
                health.maxOxigenAmount,
                9
            );
            visitor.tpsAnim.tpsJumping.startingHeight = visitor.Transform.Position.Y;
        }
        if (isWatching)
            CheckView();
    }

    private void VisitPlace(string place)
    {
        foreach (var pit in Find.All<InstantDeathCollider>())
            pit.Object.IsActive = false;
        var spots = TightSpots();
        Expect(spots.Count > 0, $"tight spots in {place}");
        var stood = 0;
        foreach (var (index, spot) in spots.Index())
        {
            where = $"{place} spot {index} at {spot}";
            if (!StandAt(spot))
                continue;
            GatherFaces(spot);
            stood++;
            Draw(index % 2 == 0 ? WeaponSlot.Wrench : WeaponSlot.Pistol);

            isWatching = true;
            foreach (var heading in Headings)
                Look(heading, 0);
            Look(0, -40);
            Look(180, 55);
            Look(90, -40);
            Look(270, 30);

            Tap(Buttons.Camera);
            foreach (var heading in Headings)
                Look(heading, 0);
            Look(45, 60);
            Look(225, -55);
            Tap(Buttons.Camera);
            WaitSeconds(0.3f);
            LookDownTheSights(upAndDown: true);
            isWatching = false;

            if (index == 0)
                Screenshot($"{place}-first-spot");
        }
        Console.Error.WriteLine($"{place}: stood at {stood} of {spots.Count} spots; {faults.Count} faults so far");

        var eaves = EavesSpots();
        stood = 0;
        foreach (var (index, (spot, wall)) in eaves.Index())
        {
            where = $"{place} eaves spot {index} at {spot}";
            if (!StandAt(spot))
                continue;
            stood++;
            GatherFaces(spot);
            isWatching = true;
            // Facing the wall, and with his back to it, so that the boom rises under the eaves as the view looks down.
            foreach (
                var (heading, pitch) in (ReadOnlySpan<(float, float)>)
                    [(0, -45), (0, 40), (180, 55), (135, 50), (225, 50), (180, -40)]
            )
                Look(wall + heading, pitch);
            isWatching = false;
        }
        Console.Error.WriteLine($"{place}: stood at {stood} of {eaves.Count} spots by the buildings' walls");
    }

    /// <summary>Most spots by the buildings' walls in a place.</summary>
    private const int EavesSpotsInEachPlace = 40;

    /// <summary>
    /// Spots on the ground outside the buildings' walls, under the eaves, with the heading that faces the wall: one on each
    /// side of each building, a metre off its middle so as to miss the door.
    /// </summary>
    private static List<(Vector3 Spot, float Wall)> EavesSpots()
    {
        List<(Vector3, float)> spots = [];
        foreach (var drawing in Find.All<MeshRenderer>())
        {
            if (drawing is not { IsRunning: true, Mesh: not null } || !Buildings.Contains(drawing.Object.Name))
                continue;
            var house = drawing.Transform;
            var box = drawing.Bounds;
            var middle = box.Center with { Y = house.Position.Y + 1.2f };
            var far = box.Size.Length();
            foreach (var side in (ReadOnlySpan<Vector3>)[Vector3.Forward, Vector3.Back, Vector3.Left, Vector3.Right])
            {
                var outward = house.ToWorldDirection(side);
                var along = Vector3.Cross(Vector3.Up, outward);
                var from = middle + (outward * far) + along;
                if (!Physics.Raycast(from, -outward, out var wall, far, Walls, hitTriggers: false))
                    continue;
                var above = wall.Point + (wall.Normal with { Y = 0 } * 0.5f) + (Vector3.Up * 2);
                if (!Physics.Raycast(above, Vector3.Down, out var ground, 4, Walls, hitTriggers: false))
                    continue;
                var spot = ground.Point + (Vector3.Up * 0.05f);
                if (
                    Physics
                        .CollidersInCapsule(spot + (Vector3.Up * 0.4f), spot + (Vector3.Up * 1.5f), 0.32f, Walls, false)
                        .Count > 0
                )
                    continue;
                var facing = Quaternion.Facing(-wall.Normal with { Y = 0 }).Angles.Y;
                spots.Add((spot, facing));
            }
        }
        var step = (spots.Count + EavesSpotsInEachPlace - 1) / EavesSpotsInEachPlace;
        return [.. spots.Where((_, index) => index % Math.Max(1, step) == 0)];
    }

    /// <summary>Puts the hero at a spot as a portal would, and waits for him to have control there.</summary>
    private bool StandAt(Vector3 spot)
    {
        isWatching = false;
        ReleaseEverything();
        for (var left = 3000; left > 0 && Hero.isDead; left--)
            WaitFrames();
        LevelStatus.instance.TeleportPlayerWithControl(spot);
        for (var left = 600; left > 0; left--)
        {
            WaitFrames();
            if (IsInControl && Vector3.Distance(HeroPosition, spot) < 1.5f && !Hero.cm.teleport)
                return true;
        }
        Console.Error.WriteLine(
            $"  not stood: at {HeroPosition}, dead {Hero.isDead}, fade {GameStatus.fade}, control {!Hero.tpsAnim.cantControl}, camera {LevelStatus.currCamera.Object.Name}"
        );
        return false;
    }

    private static bool IsInControl =>
        LevelStatus.player.Exists()
        && !GameStatus.fade
        && !GameStatus.isLoaded
        && Hero is { isDead: false, hidePlayer: false, cm.teleport: false, tpsAnim.cantControl: false }
        && LevelStatus.currCamera == Hero.tpsCam.rotateTransform;

    private void CheckView()
    {
        if (!IsInControl || Camera.Main is not { } camera)
            return;

        var rig = Hero.tpsCam;
        var lens = camera.Transform.Position;
        var reach = NearPlaneReach(camera);
        var view =
            TPSCamera.ironSight ? "sights"
            : rig.startThirdPerson ? "third person"
            : "first person";
        watched[view] = watched.GetValueOrDefault(view) + 1;
        var touching = Physics.CollidersInSphere(lens, reach, Walls, hitTriggers: false);
        if (touching.Count > 0)
            Fault($"the near plane touches {Names(touching)}");
        // What is drawn standing out of a collider, as an eave or a frame, the lens can be inside of though it touches none.
        if (FaceBeforeTheNearPlane(camera, lens, reach) is { } face)
            Fault($"the near plane cuts the drawn {face.Name} at {face.Centre}");

        // The lens sees his head, his neck, or his shoulder where the rig's boom begins, with nothing between.
        var neck = rig.thdTarget!.Position;
        var shoulder = neck + (Quaternion.About(Vector3.Up, TPSCamera.rotation.Angles.Y) * rig.closeOffset);
        if (Physics.CastLine(neck, shoulder, out var beside, Walls, hitTriggers: false))
            shoulder = Vector3.Lerp(neck, beside.Point, 0.5f);
        var seesHim = IsOpen(neck, lens) || IsOpen(rig.fstTarget!.Position, lens) || IsOpen(shoulder, lens);
        if (!seesHim)
        {
            Physics.CastLine(neck, lens, out var wall, Walls, hitTriggers: false);
            Fault($"the lens is beyond {wall.Collider.Object.Name} from the hero");
        }

        if (rig.startThirdPerson && !TPSCamera.ironSight && IsInHero(lens, reach) is { } part)
            Fault($"the lens is inside the hero's {part}, and he is drawn");
        var fromHead = FromHead(lens, neck, rig.fstTarget!.Position);
        var head = camera.Transform.ToLocalPoint((neck + rig.fstTarget.Position) / 2);
        // The picture narrows as he raises his gun, and a head just beside the narrowed picture is not in it.
        var up = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        var isInPicture =
            head.Z > 0 && MathF.Abs(head.X) < head.Z * up * camera.Aspect && MathF.Abs(head.Y) < head.Z * up;
        if (
            rig.startThirdPerson
            && !TPSCamera.ironSight
            && fromHead < HeadFills
            && isInPicture
            && IsDrawn(Hero.tpsCam.playerMesh)
        )
            Fault($"the lens is {fromHead:0.00} m from the hero's head, and it fills the picture");

        void Fault(string what) =>
            faults.Add($"{where}, {view}, yaw {camera.Transform.Angles.Y:0}: {what} (lens {lens})");
    }

    /// <summary>The part of the hero, or of what he holds or carries, that a drawn lens would be inside.</summary>
    private static string? IsInHero(Vector3 lens, float reach)
    {
        var body = Hero.cm.controller!;
        var centre = body.Transform.ToWorldPoint(body.Center);
        var half = (body.Height / 2) - body.Radius;
        var along = Scalar.Clamp(lens.Y - centre.Y, -half, half);
        var isInBody = Vector3.Distance(lens, centre + (Vector3.Up * along)) < body.Radius + reach;
        if (IsDrawn(Hero.tpsCam.playerMesh) && isInBody)
            return "body";
        foreach (var held in Hero.playerWeapons.Object.GetAllBelow<MeshRenderer>())
            if (held is { IsRunning: true, ShadowOnly: false } && held.Bounds.Grown(reach).Contains(lens))
                return held.Object.Name;
        foreach (var slot in Hero.weapons)
        foreach (var carried in slot.weaponOnBack?.GetAllBelow<MeshRenderer>() ?? [])
            if (carried is { IsRunning: true, ShadowOnly: false } && carried.Bounds.Grown(reach).Contains(lens))
                return slot.weaponOnBack!.Name;
        return null;
    }

    /// <summary>How far a point is from the line from his neck up to his eyes.</summary>
    private static float FromHead(Vector3 point, Vector3 neck, Vector3 eyes)
    {
        var up = eyes - neck;
        var along = Scalar.Clamp(Vector3.Dot(point - neck, up) / up.LengthSquared(), 0, 1);
        return Vector3.Distance(point, neck + (up * along));
    }

    private static bool IsDrawn(Renderer? body) => body is { IsRunning: true, ShadowOnly: false };

    /// <summary>How far the corners of the near plane are from the lens.</summary>
    private static float NearPlaneReach(Camera camera)
    {
        var up = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        var across = up * camera.Aspect;
        return camera.Near * MathF.Sqrt(1 + (up * up) + (across * across));
    }

    private static bool IsOpen(Vector3 from, Vector3 to) =>
        !Physics.CastLine(from, to, out _, Walls, hitTriggers: false);

    private static string Names(List<Collider> colliders) =>
        string.Join(", ", colliders.Select(collider => collider.Object.Name).Distinct());

    /// <summary>A drawn triangle of a building, with its bounds.</summary>
    private readonly record struct DrawnFace(string Name, Vector3 A, Vector3 B, Vector3 C, Bounds Box)
    {
        public Vector3 Centre => (A + B + C) / 3;
    }

    /// <summary>The drawn shells of the buildings, as their models name them.</summary>
    private static readonly HashSet<string> Buildings =
    [
        "Barn",
        "Church",
        "Cottage",
        "Inn",
        "Lighthouse",
        "RedHouse",
        "Shed",
        "Smokehouse",
        "TealHouse",
        "ThatchedCottage",
        "Watchtower",
    ];

    /// <summary>Within this of a spot, a building's faces are near enough for the lens to meet.</summary>
    private const float FaceReach = 6;

    private void GatherFaces(Vector3 spot)
    {
        faces.Clear();
        var near = new Bounds(spot - new Vector3(FaceReach), spot + new Vector3(FaceReach));
        foreach (var drawing in Find.All<MeshRenderer>())
        {
            if (
                drawing is not { IsRunning: true, ShadowOnly: false, Mesh: not null }
                || !(Buildings.Contains(drawing.Object.Name) || drawing.Object.Name == "Furniture")
                || !drawing.Bounds.Overlaps(near)
            )
                continue;
            foreach (var (a, b, c) in Faces.Of(drawing))
            {
                var box = Bounds.Of([a, b, c]);
                if (box.Overlaps(near))
                    faces.Add(new(drawing.Object.Name, a, b, c, box));
            }
        }
    }

    /// <summary>A drawn face that has a part inside the picture's frustum nearer than its near plane, where it is cut away.</summary>
    private DrawnFace? FaceBeforeTheNearPlane(Camera camera, Vector3 lens, float reach)
    {
        var ball = new Bounds(lens - new Vector3(reach), lens + new Vector3(reach));
        var up = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        var across = up * camera.Aspect;
        // Inside where each is at least 0: ahead of the lens, short of the near plane, and within the four sides.
        Func<Vector3, float>[] sides =
        [
            point => point.Z - 0.001f,
            point => camera.Near - point.Z,
            point => (point.Z * across) - point.X,
            point => (point.Z * across) + point.X,
            point => (point.Z * up) - point.Y,
            point => (point.Z * up) + point.Y,
        ];
        List<Vector3> polygon = [];
        List<Vector3> clipped = [];
        foreach (var face in faces)
        {
            if (!face.Box.Overlaps(ball))
                continue;
            polygon.Clear();
            polygon.Add(camera.Transform.ToLocalPoint(face.A));
            polygon.Add(camera.Transform.ToLocalPoint(face.B));
            polygon.Add(camera.Transform.ToLocalPoint(face.C));
            foreach (var side in sides)
            {
                clipped.Clear();
                for (var i = 0; i < polygon.Count; i++)
                {
                    Vector3 from = polygon[i],
                        to = polygon[(i + 1) % polygon.Count];
                    float fromSide = side(from),
                        toSide = side(to);
                    if (fromSide >= 0)
                        clipped.Add(from);
                    if ((fromSide >= 0) != (toSide >= 0))
                        clipped.Add(Vector3.Lerp(from, to, fromSide / (fromSide - toSide)));
                }
                (polygon, clipped) = (clipped, polygon);
                if (polygon.Count == 0)
                    break;
            }
            if (polygon.Count > 0)
                return face;
        }
        return null;
    }

    /// <summary>
    /// Places to stand near the level's solid things, where walls are close on several sides or a ceiling is overhead:
    /// rooms, doorways, passages and the gaps between things. The tightest come first.
    /// </summary>
    private static List<Vector3> TightSpots()
    {
        var cells = new HashSet<(int X, int Z)>();
        foreach (var collider in Find.All<Collider>())
        {
            if (collider.IsTrigger || !collider.IsRunning || collider.Body is not null || collider is TerrainCollider)
                continue;
            if (!Walls.Contains(collider.Object.Layer))
                continue;
            var box = collider.Bounds;
            if (box.Size.X > 80 || box.Size.Z > 80)
                continue;
            for (var x = (int)MathF.Floor(box.Min.X) - 1; x <= (int)MathF.Ceiling(box.Max.X) + 1; x++)
            for (var z = (int)MathF.Floor(box.Min.Z) - 1; z <= (int)MathF.Ceiling(box.Max.Z) + 1; z++)
                cells.Add((x, z));
        }

        var scored = new List<(Vector3 Spot, int Score)>();
        var hits = new List<CastHit>();
        var water = Layers.Mask("Water");
        foreach (var (x, z) in cells.OrderBy(cell => cell))
        {
            var top = new Vector3(x + 0.5f, 120, z + 0.5f);
            foreach (var floor in Physics.RaycastAll(top, Vector3.Down, hits, 240, Walls, hitTriggers: false).ToArray())
            {
                if (floor.Normal.Y < 0.8f || Physics.CollidersInSphere(floor.Point + Vector3.Up, 0.5f, water).Count > 0)
                    continue;
                var spot = floor.Point + (Vector3.Up * 0.05f);
                if (
                    Physics
                        .CollidersInCapsule(spot + (Vector3.Up * 0.4f), spot + (Vector3.Up * 1.5f), 0.32f, Walls, false)
                        .Count > 0
                )
                    continue;
                var score = Tightness(spot);
                if (score >= TightScore)
                    scored.Add((spot, score));
            }
        }

        var chosen = new List<Vector3>();
        foreach (
            var (spot, _) in scored
                .OrderByDescending(item => item.Score)
                .ThenBy(item => item.Spot.X)
                .ThenBy(item => item.Spot.Z)
        )
        {
            if (chosen.Count == SpotsInEachPlace)
                break;
            if (chosen.TrueForAll(other => Vector3.Distance(other, spot) >= SpotSpacing))
                chosen.Add(spot);
        }
        return chosen;
    }

    private static int Tightness(Vector3 spot)
    {
        var score = 0;
        foreach (var height in (ReadOnlySpan<float>)[1, 1.7f])
            for (var i = 0; i < 8; i++)
            {
                var way = Quaternion.About(Vector3.Up, i * 45) * Vector3.Forward;
                if (Physics.Raycast(spot + (Vector3.Up * height), way, out _, TightReach, Walls, hitTriggers: false))
                    score++;
            }
        if (Physics.Raycast(spot + Vector3.Up, Vector3.Up, out _, CeilingReach, Walls, hitTriggers: false))
            score += 4;
        return score;
    }
}

namespace Kestrun.Scenarios;

/// <summary>
/// The hero stands in low rooms, in doorways and beside posts, and the view goes round at a person's pace, level, steeply
/// up and down. No post may be drawn so near the lens that it fills a band of the picture. In third person he may be out
/// of sight, left out of the picture as when the boom is taken in to his head or behind a door's jamb, for no more than a
/// moment while the view goes across to his other shoulder. Where he is set down, the bags that he carries only for a task
/// stay stowed.
/// </summary>
public sealed class CloseQuartersScenario : CampaignScenario
{
    /// <summary>Degrees a second: a person looking round a room.</summary>
    private const float LookSpeed = 150;

    /// <summary>Seconds that the view rests at each heading: longer than he may be left out, as a person stops to look.</summary>
    private const float Settle = 0.6f;

    /// <summary>Seconds in a row that he may be left out.</summary>
    private const float Blink = 0.4f;

    private readonly List<string> faults = [];
    private readonly Dictionary<string, int> leftOut = [];

    /// <summary>The longest time in a row that he was out of sight at each spot, to say how near it came to the limit.</summary>
    private readonly Dictionary<string, float> longestOut = [];
    private string where = "";
    private bool isWatching;
    private float unseen;

    /// <summary>Crossings from one shoulder to the other allowed within a second before the view is said to flap.</summary>
    private const int CrossingsASecond = 2;

    private readonly Queue<float> crossings = new();
    private readonly Dictionary<string, int> swaps = [];
    private float watched;
    private float side;

    public override string Name => "view/close-quarters";

    protected override string FirstScene => "LevelByLevel";

    /// <summary>
    /// Rooms, doors and posts by the map: the inn and the smokehouse have doors front and side. A place under the ground
    /// gives the height of its floor, and the task whose things stand in it, as the refuge's switch by the hall's doors.
    /// </summary>
    private static readonly (
        string Level,
        string? Place,
        (string Scene, float Floor)? Below,
        (string Name, float X, float Z)[] Spots
    )[] Places =
    [
        (
            "Level01",
            null,
            null,
            [
                ("inn-taproom", -15, -4),
                ("inn-piano", -20.5f, -6),
                ("inn-front-door", -17, -8),
                ("inn-side-door", -22.5f, -5.5f),
                ("smokehouse", -106, -4),
                ("smokehouse-front-door", -102, -4),
                // Straight after the side door, from its floor: from the inn's, the nearest to his height there was the door's head.
                ("smokehouse-side-door", -108, -7),
                ("smokehouse-side-door-followed", -108, -7),
                ("red-house-door", -15.5f, -27.9f),
                ("lamp-square", -9, -11),
                ("lamp-quay", -4.2f, -39.5f),
                ("inn-side-door-followed", -22.5f, -5.5f),
                ("lamp-yard", 66.2f, -3.7f),
            ]
        ),
        ("Level03", null, null, [("arch-ring", 0, 56), ("arch-ring-back", 0, 56.9f)]),
        (
            "Level03",
            "Laboratory",
            ("TheKeeper", 4),
            [
                ("refuge-bed", 7, 39),
                ("refuge-middle", 0, 37),
                ("refuge-shop", -5, 38),
                ("refuge-switch", 2.6f, 40.6f),
                ("laser-corridor-mouth", -1, 5.5f),
            ]
        ),
    ];

    protected override void Play()
    {
        foreach (var (level, place, below, spots) in Places)
        {
            // Each level is open once those before it are done.
            for (var before = 0; before < Manager.IndexOfLevel(level); before++)
                Preferences.SetInt(Manager.levels[before].level, 1);
            StartAtLevel(level);
            UntilLevel(level);
            Draw(WeaponSlot.Wrench);
            if (place is not null)
            {
                LevelStatus.instance.Run(LevelStatus.instance.LoadAdditionalLevel(place));
                Until(() => GameStatus.addLevel == place && !GameStatus.fade && !GameStatus.isLoaded, within: 30);
                WaitSeconds(1);
            }
            if (below is var (scene, floor))
            {
                LevelStatus.instance.Run(Manager.LoadLevelAdditive(scene));
                Until(() => !GameStatus.isLoaded && !GameStatus.fade, within: 30);
                WaitSeconds(1);
                // Down to the floor first: the ground above is nearer where he stands.
                LevelStatus.instance.TeleportPlayerWithControl(GroundAt(spots[0].X, spots[0].Z, floor));
                Until(() => MathF.Abs(HeroPosition.Y - floor) < 1 && !Hero.cm.teleport, within: 5);
            }
            foreach (var (name, x, z) in spots)
                Visit(name, x, z);
            QuitAndRestart();
        }

        Console.Error.WriteLine(
            $"frames with the hero out of sight: {string.Join(", ", leftOut.Select(pair => $"{pair.Value} at {pair.Key}"))}"
        );
        Console.Error.WriteLine(
            $"longest out of sight, of {Blink} s allowed: {string.Join(", ", longestOut.Select(pair => $"{pair.Value:0.00} s at {pair.Key}"))}"
        );
        Console.Error.WriteLine(
            $"crossings between his shoulders: {string.Join(", ", swaps.Select(pair => $"{pair.Value} at {pair.Key}"))}"
        );
        Console.Error.WriteLine(
            $"most of the picture that is wall: {string.Join(", ", mostWall.Select(pair => $"{pair.Value.Share:0.00} at {pair.Key} {pair.Value.At}"))}"
        );
        Expect(faults.Count == 0, $"a fair picture, but:\n{string.Join('\n', faults.Take(40))}");
    }

    protected override void EveryFrame()
    {
        if (LevelStatus.player.IfExists() is { isDead: false, playerHealth: var health })
            (health.hitPoints, health.lives) = (health.maximumHitPoints, 9);
        if (isWatching)
            Watch();
    }

    private void Visit(string name, float x, float z)
    {
        where = name;
        var spot = GroundAt(x, z);
        StandAt(spot);
        WaitSeconds(0.5f);
        if (Hero.bagsScript is { leftBag: var left, rightBag: var right } && !Hero.tpsAnim.switched)
            if (left.Object.IsActiveInHierarchy || right.Object.IsActiveInHierarchy)
                faults.Add($"{name}: the bags that he does not carry stand by his feet");

        companion = null;
        if (Companions.FirstOrDefault(each => each.Spot == name) is { Template: { } template } company)
        {
            var stand = GroundAt(x + company.X, z + company.Z);
            companion = Assets.Load<Template>(template).Instantiate(stand, Quaternion.Facing(spot - stand));
            companion.Get<CharacterBrain>()?.Enabled = false;
            WaitSeconds(0.3f);
        }

        (isWatching, unseen, side) = (true, 0, 0);
        crossings.Clear();
        foreach (var pitch in (ReadOnlySpan<float>)[0, -55, 30, 40])
            for (var heading = 0; heading < 360; heading += 45)
            {
                Look(heading, pitch, LookSpeed);
                WaitSeconds(Settle);
                if (heading % 90 == 0)
                    Screenshot($"{name}-{heading}-{pitch}");
            }
        isWatching = false;
        companion?.Destroy();
    }

    /// <summary>Who stands at his back at a spot, as a follower does who has come up behind him in a doorway.</summary>
    private static readonly (string Spot, string Template, float X, float Z)[] Companions =
    [
        ("inn-side-door-followed", "templates/ai/hunter.yaml", 0.9f, 0),
        ("smokehouse-side-door-followed", "templates/ai/hunter.yaml", 0, 0.9f),
    ];

    private SceneObject? companion;
    private readonly HashSet<string> inCompanion = [];

    /// <summary>Nearer the lens than this, somebody's head and hat, drawn in the picture, fill the most of it.</summary>
    private const float HeadReach = 0.5f;

    /// <summary>Somebody whose head or hat is drawn in the picture within <see cref="HeadReach"/> of the lens.</summary>
    private void WatchCompanion(Camera camera)
    {
        if (companion is null || companion.GetAllBelow<SkinnedMeshRenderer>().All(skin => skin.ShadowOnly))
            return;
        var lens = camera.Transform.Position;
        var (up, toSee) = (
            MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2),
            Quaternion.Inverse(camera.Transform.Rotation)
        );
        foreach (var (point, bone) in Skinning.VerticesWithBones(companion))
        {
            var seen = toSee * (point - lens);
            if (
                bone == "Head"
                && seen is { Z: > 0 and < HeadReach }
                && MathF.Abs(seen.Y) < seen.Z * up
                && MathF.Abs(seen.X) < seen.Z * up * camera.Aspect
                && inCompanion.Add(where)
            )
            {
                faults.Add(
                    $"{where}, yaw {Hero.tpsAnim.inputX:0} pitch {Hero.tpsAnim.inputY:0}: the {companion.Name}'s head is drawn {seen.Z:0.00} m before the lens"
                );
                return;
            }
        }
    }

    /// <summary>He is drawn, and the lens sees his neck or his eyes with nothing between.</summary>
    private static bool IsSeen(Camera camera)
    {
        if (Hero.tpsCam.playerMesh is { ShadowOnly: true })
            return false;
        var lens = camera.Transform.Position;
        foreach (var part in (ReadOnlySpan<Vector3>)[Hero.tpsCam.thdTarget!.Position, Hero.tpsCam.fstTarget!.Position])
            if (!Physics.CastLine(lens, part, out _, Walls, hitTriggers: false))
                return true;
        return false;
    }

    private static LayerMask Walls => Layers.Mask("Default", "Glass");

    /// <summary>What stands between the lens and his neck, or that he is left out of the picture.</summary>
    private static string Between(Camera camera) =>
        Physics.CastLine(
            camera.Transform.Position,
            Hero.tpsCam.thdTarget!.Position,
            out var hit,
            Walls,
            hitTriggers: false
        )
            ? $"behind {hit.Collider.Object.Path} at {hit.Point}"
            : "left out of the picture";

    /// <summary>Nearer the lens than this, a post fills a broad band of the picture.</summary>
    private const float PostReach = 0.8f;

    private readonly DrawList drawn = new();
    private readonly List<Collider> nearLens = [];

    /// <summary>A post, as a street lamp's, that is drawn in the picture from so near the lens that it fills a band of it.</summary>
    private MeshRenderer? PostAtTheLens(Camera camera)
    {
        var lens = camera.Transform.Position;
        MeshRenderer? post = null;
        foreach (var collider in Physics.CollidersInSphere(lens, PostReach, Walls, hitTriggers: false, into: nearLens))
        foreach (var model in collider.Object.GetAllBelow<MeshRenderer>())
            if (model is { IsRunning: true, Mesh: not null, Bounds.Size: { Y: > 2, X: < 0.8f, Z: < 0.8f } })
                post = model;
        nearLens.Clear();
        if (post is null)
            return null;

        foreach (var view in drawn.Fill().Views)
            if (Vector3.Distance(view.Eye, lens) < 1e-3f)
                foreach (var batch in view.Queue.Batches)
                    if (
                        batch.Mesh == post.Mesh
                        && batch.Poses.Exists(pose =>
                            Vector3.Distance(pose.Translation, post.Transform.Position) < 1e-3f
                        )
                    )
                        return post;
        return null;
    }

    /// <summary>Under a ceiling no higher above his neck than this, he is in a low room.</summary>
    private const float LowRoom = 1.8f;

    /// <summary>Below this over his feet, a lens that looks up in a low room sees little but his hips and the ceiling.</summary>
    private const float LensAboveFeet = 0.6f;

    /// <summary>A wall nearer the lens than this, seen across a part of the picture, hides what is beyond it there.</summary>
    private const float WallNear = 0.75f;

    /// <summary>The share of the picture that a near wall may fill: beside a wall along the view it fills a part.</summary>
    private const float WallShareAllowed = 0.5f;

    /// <summary>
    /// The share that a near wall may fill in a doorway while he looks level: the face beside the door, along which the
    /// view goes, up to the jamb. It filled 0.42 while the boom slid along that face to within a few centimetres of it.
    /// </summary>
    private const float DoorwayShareAllowed = 0.36f;

    private readonly Dictionary<string, (float Share, string At)> mostWall = [];
    private readonly HashSet<string> wallFilled = [];

    /// <summary>The share of the picture, by a grid of lines of sight, in which a wall stands within <see cref="WallNear"/>.</summary>
    private static float WallShare(Camera camera)
    {
        const int Across = 12,
            Down = 7;
        var pixels = camera.PixelRect;
        var lens = camera.Transform.Position;
        var near = 0;
        for (var i = 0; i < Across; i++)
        for (var j = 0; j < Down; j++)
        {
            var pixel = new Vector2(
                pixels.X + ((i + 0.5f) / Across * pixels.Width),
                pixels.Y + ((j + 0.5f) / Down * pixels.Height)
            );
            var way = camera.ScreenToWorld(new Vector3(pixel, 1)) - lens;
            if (Physics.Raycast(lens, way.Normalized, out _, WallNear, Walls, hitTriggers: false))
                near++;
        }
        return (float)near / (Across * Down);
    }

    /// <summary>Furniture and props, drawn smaller than this each way, are solid wherever they are drawn.</summary>
    private const float PropSize = 6;

    private readonly HashSet<string> inProp = [];

    /// <summary>
    /// A piece of furniture or a prop whose drawn faces come within the lens's near plane, where its collider does not keep
    /// the lens out, as a lamp on a piano's lid: the picture then shows its inside.
    /// </summary>
    private MeshRenderer? PropAtTheLens(Camera camera)
    {
        var lens = camera.Transform.Position;
        var radius = ClearView.LensRadius(camera);
        MeshRenderer? inside = null;
        foreach (
            var collider in Physics.CollidersInSphere(
                lens,
                radius + PropSize,
                Walls,
                hitTriggers: false,
                into: nearLens
            )
        )
        foreach (var model in collider.Object.GetAllBelow<MeshRenderer>())
            if (
                inside is null
                && model is { IsRunning: true, Bounds.Size: { X: < PropSize, Y: < PropSize, Z: < PropSize } }
                && ClearView.IsNearModel(lens, radius, model.Object)
            )
                inside = model;
        nearLens.Clear();
        return inside;
    }

    private void Watch()
    {
        WatchShoulder();
        WatchHeight();
        if (Camera.Main is { } picture)
            WatchCompanion(picture);
        if (Camera.Main is { } looking && PropAtTheLens(looking) is { } prop && inProp.Add(where))
            faults.Add(
                $"{where}, yaw {Hero.tpsAnim.inputX:0} pitch {Hero.tpsAnim.inputY:0}: the lens {looking.Transform.Position} is inside the drawing of the {prop.Object.Name}"
            );
        if (Camera.Main is { } seen && Hero.tpsCam.startThirdPerson && !TPSCamera.ironSight)
        {
            var share = WallShare(seen);
            var at = $"yaw {Hero.tpsAnim.inputX:0} pitch {Hero.tpsAnim.inputY:0}";
            if (share > mostWall.GetValueOrDefault(where).Share)
                mostWall[where] = (share, at);
            if (share > WallShareAllowed && wallFilled.Add(where))
                faults.Add($"{where}, {at}: a wall within {WallNear} m of the lens fills {share:0.00} of the picture");
            var isLevel = MathF.Abs(Hero.tpsAnim.inputY) < 1;
            if (isLevel && where.Contains("door") && share > DoorwayShareAllowed && wallFilled.Add(where))
                faults.Add(
                    $"{where}, {at}: looking level, a wall within {WallNear} m fills {share:0.00} of the picture"
                );
        }
        if (Camera.Main is { } main && PostAtTheLens(main) is { } post)
            faults.Add(
                $"{where}, yaw {Hero.tpsAnim.inputX:0} pitch {Hero.tpsAnim.inputY:0}: the {post.Object.Name} at {post.Transform.Position} is drawn at the lens {main.Transform.Position}"
            );
        if (!Hero.tpsCam.startThirdPerson || TPSCamera.ironSight || Camera.Main is not { } camera || IsSeen(camera))
        {
            unseen = 0;
            return;
        }
        leftOut[where] = leftOut.GetValueOrDefault(where) + 1;
        unseen += FrameSeconds;
        longestOut[where] = MathF.Max(longestOut.GetValueOrDefault(where), unseen);
        if (unseen > Blink && unseen - FrameSeconds <= Blink)
            faults.Add(
                $"{where}, yaw {Hero.tpsAnim.inputX:0} pitch {Hero.tpsAnim.inputY:0}: he is out of sight for more than {Blink} s, the boom {Hero.tpsCam.currentDistance:0.00} m long, lens {Camera.Main?.Transform.Position}, {Between(camera)}"
            );
    }

    private readonly HashSet<string> lowLens = [];

    /// <summary>Looking up in a low room, the lens stays high enough to see more of him than his hips.</summary>
    private void WatchHeight()
    {
        if (!Hero.tpsCam.startThirdPerson || TPSCamera.ironSight || Camera.Main is not { } camera)
            return;
        var neck = Hero.tpsCam.thdTarget!.Position;
        var feet = HeroPosition.Y;
        var lens = camera.Transform.Position;
        if (
            lens.Y - feet < LensAboveFeet
            && Physics.CastLine(neck, neck + (Vector3.Up * LowRoom), out _, Walls, hitTriggers: false)
            && lowLens.Add(where)
        )
            faults.Add(
                $"{where}, yaw {Hero.tpsAnim.inputX:0} pitch {Hero.tpsAnim.inputY:0}: the lens is {lens.Y - feet:0.00} m over his feet under a low ceiling"
            );
    }

    /// <summary>The view may go across to his other shoulder and back, but not to and fro from frame to frame.</summary>
    private void WatchShoulder()
    {
        watched += FrameSeconds;
        if (!Hero.tpsCam.startThirdPerson || TPSCamera.ironSight || Camera.Main is not { } camera)
            return;
        var across = Vector3.Dot(
            camera.Transform.Position - Hero.tpsCam.thdTarget!.Position,
            camera.Transform.Rotation * Vector3.Right
        );
        if (MathF.Abs(across) < 0.15f)
            return;
        var now = MathF.Sign(across);
        if (side != 0 && now != side)
        {
            crossings.Enqueue(watched);
            swaps[where] = swaps.GetValueOrDefault(where) + 1;
            while (crossings.Peek() < watched - 1)
                crossings.Dequeue();
            if (crossings.Count == CrossingsASecond + 1)
                faults.Add(
                    $"{where}, yaw {Hero.tpsAnim.inputX:0} pitch {Hero.tpsAnim.inputY:0}: the view goes across his shoulders {crossings.Count} times in a second"
                );
        }
        side = now;
    }
}

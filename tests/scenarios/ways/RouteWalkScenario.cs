namespace Kestrun.Scenarios;

/// <summary>
/// A newcomer's level: before each quest is played, its way is walked by the radar's route line from where the quest begins
/// to the radar's target, and once in the level the hero walks into and out of every house with a door. The raiders stand
/// down and the laser traps are off while a way is walked, since this play is about the ground; the quests themselves are
/// then played as ever. The route line keeps off the open doors that it passes without going through, for whoever drifts a
/// little off it beside one walks in by accident.
/// </summary>
public abstract class RouteWalkScenario : CampaignScenario
{
    /// <summary>Metres a second of a run, and how much longer than the crow's way a fair way round may be.</summary>
    private const float RunSpeed = 4.4f;
    private const float Detour = 1.5f;

    /// <summary>How much longer than the route line shows a walk along it may be, and the seconds of a look at it.</summary>
    private const float LineSlack = 1.2f;
    private const float Glance = 1.2f;

    /// <summary>Metres of a way round for each metre up or down: stairs turn back on themselves.</summary>
    private const float Climb = 3;

    /// <summary>Seconds for getting going, and for the odd look round.</summary>
    private const float Allowance = 4;

    /// <summary>Seconds under a roof that are only a brush past its eaves.</summary>
    private const float UnderEaves = 0.5f;

    /// <summary>Degrees into the wall at which one walks along it, and off it once something is in the way.</summary>
    private const float IntoTheWall = 10;
    private const float OffTheWall = 25;

    /// <summary>Seconds of pressing on along the wall before turning off it, and for getting past once turned.</summary>
    private const float Hugging = 1.6f;
    private const float GettingPast = 3;

    /// <summary>Metres between the places on a route whose water is sounded, and how far off the goal it may end.</summary>
    private const float Sounding = 0.5f;
    private const float GoalReach = 4;

    private readonly List<Wayfaring> walks = [];
    private readonly List<string> throughHouses = [];
    private readonly List<string> throughWater = [];
    private readonly List<string> byDoors = [];
    private readonly List<string> pastCheckpoints = [];

    /// <summary>
    /// Metres from an open doorway that a way which does not go through it keeps, so that a walker who drifts a little off
    /// the line does not slip in; and how near its start or end a door is to be one that the way goes through.
    /// </summary>
    protected virtual float DoorClearance => 1.5f;
    private const float ThroughDoor = 6;

    /// <summary>Seconds between readings of the route past doors, and the metres within which a pass is told.</summary>
    private const float DoorReading = 0.5f;
    private const float NearDoor = 4;

    protected abstract Walkthrough Level { get; }

    /// <summary>
    /// For a quest's index, the places to go once its way is walked: inside houses and beside what they hold, each walked to
    /// from the one before, and last a place outside. The height is that of the floor.
    /// </summary>
    protected virtual Dictionary<int, (string Name, float X, float Y, float Z)[]> Visits => [];

    /// <summary>The level's open doorways: each one's middle on the ground, and half its width along its wall.</summary>
    protected virtual (string Name, Vector3 Middle, Vector3 HalfWidth)[] Doors => [];

    /// <summary>For a quest's index, other places than where the walk begins from which its route is read past the doors.</summary>
    protected virtual Dictionary<int, Vector2[]> OtherStarts => [];

    /// <summary>
    /// For a quest's index, the checkpoint that its way passes over from every start, so that whoever dies where the quest is
    /// played begins again near it and not back where the level began.
    /// </summary>
    protected virtual Dictionary<int, string> Checkpoints => [];

    protected override void Play()
    {
        StartAtLevel(Level.Level);
        UntilLevel(Level.Level);
        foreach (var (index, play) in Level.Quests.Index())
        {
            if (OtherStarts.TryGetValue(index, out var starts) && Find.First<Radar>()?.target is not null)
                RoutesFrom($"the way of {Level.Level}'s quest {index}", starts, Checkpoints.GetValueOrDefault(index));
            BeforeWay(index);
            if (Find.First<Radar>()?.target is { } goal)
                ExpectOnTheMap(goal.Position, $"the goal of {Level.Level}'s quest {index}");
            if (!LevelStatus.vehicle && Find.First<Radar>()?.target is not null && WalksWayOf(index))
                AfterWay(index, WalkTheWay($"the way of {Level.Level}'s quest {index}"));
            if (Visits.TryGetValue(index, out var visits))
                Visit(visits);
            play();
            UntilQuest(index, QuestState.Done);
        }

        Expect(
            throughWater.Count == 0,
            $"every way to lead round water too deep to wade, but:\n{string.Join("\n", throughWater)}"
        );
        var late = walks.Where(walk => walk.Failure is not null).Select(walk => walk.Failure).ToList();
        Expect(
            late.Count == 0,
            $"every walk to arrive in its time, but {late.Count} did not:\n{string.Join("\n", late)}"
        );
        Expect(throughHouses.Count == 0, $"every way to lead round houses, but:\n{string.Join("\n", throughHouses)}");
        Expect(byDoors.Count == 0, $"every way to keep off the doors it passes, but:\n{string.Join("\n", byDoors)}");
        Expect(
            pastCheckpoints.Count == 0,
            $"every way to pass over its checkpoint, but:\n{string.Join("\n", pastCheckpoints)}"
        );
        Expect(Overlaps.Count == 0, $"no two bodies inside each other, but:\n{string.Join("\n", Overlaps.Take(8))}");
    }

    /// <summary>Before the way of a quest is walked, what a player would do there first.</summary>
    protected virtual void BeforeWay(int quest) { }

    /// <summary>After it, where the quest's play is to begin from, if not at its goal.</summary>
    protected virtual void AfterWay(int quest, Wayfaring way) { }

    /// <summary>Whether the way of a quest is walked to its goal: not into an arena that shuts behind the hero.</summary>
    protected virtual bool WalksWayOf(int quest) => true;

    /// <summary>Follows the route line to the radar's present target, with nobody to fight and no beam to dodge on the way.</summary>
    protected Wayfaring WalkTheWay(string what, float near = 2, bool pastDoors = true, bool isVisit = false)
    {
        var radar = Find.First<Radar>()!;
        var target = radar.target!;
        // A glance at the map first, where the line shows how far the way goes. The radar draws the route that it asked for
        // at its last update, so for a moment after the target moves the line still leads to the old one: the eye stays on
        // the map until the line comes to the new marker, or would have.
        var routeLine = radar.GetBelow<LineRenderer>();
        WaitSeconds(Glance);
        GlanceUntilTheLineLeadsTo(target);
        // A quest that the last walk's end set going may turn the radar to its own mark during the glance: a visit keeps to
        // its place, and leaves the mark for afterwards.
        if (isVisit && radar.target is { } turned && turned != target)
        {
            turnedTo = turned;
            radar.target = target;
            // The line to the mark may end near enough to the place to pass for one to it: the radar is given time to ask.
            WaitSeconds(2 * radar.repathInterval);
        }
        SoundTheRoute(what, target.Position);
        var way = target.Position - HeroPosition;
        var shown = routeLine is { Enabled: true, Points: { Count: > 1 } points }
            ? points.Zip(points.Skip(1), (a, b) => (b - a).Flat.Length()).Sum()
            : 0;
        var metres = MathF.Max(Detour * (way.Flat.Length() + Climb * MathF.Abs(way.Y)), LineSlack * shown);
        var seconds = Allowance + metres / (RunSpeed * WoundedPace);
        HashSet<SceneObject> stoodDown = [];
        var (indoors, roof) = (0f, "");
        var goalIsIndoors = RoofOver(target.Position - 0.5f * Vector3.Up) is not null;
        var startedIn = RoofOver(HeroPosition);
        var (start, doorsPassed, sinceReading) = (HeroPosition, new Dictionary<string, (float, Vector3)>(), 0f);
        HashSet<string> doorsThrough = [];
        if (pastDoors)
            NearDoors(Hero.path, start, target.Position, doorsPassed, doorsThrough);
        var walk = FollowRouteLine(what, seconds, near, meanwhile: () =>
        {
            stoodDown.UnionWith(StandDown());
            WatchBodies();
            if (Hero.underWater && throughWater.LastOrDefault()?.StartsWith(what, StringComparison.Ordinal) != true)
                throughWater.Add($"{what} put the hero's head under water at {HeroPosition}");
            if (!goalIsIndoors && RoofOver(HeroPosition) is { } over && over != startedIn)
                (indoors, roof) = (indoors + FrameSeconds, over);
            if (pastDoors && (sinceReading += FrameSeconds) >= DoorReading)
            {
                sinceReading = 0;
                NearDoors(Hero.path, start, target.Position, doorsPassed, doorsThrough);
            }
        });
        TellDoors(what, doorsPassed);
        if (indoors > UnderEaves)
            throughHouses.Add($"{what} led through {roof} for {indoors:0.0} s");
        foreach (var thing in stoodDown)
            thing.IsActive = true;
        walks.Add(walk);
        Console.WriteLine($"  {walk}");
        return walk;
    }

    /// <summary>The share of a full run that the hero's wounds leave him, as his health bar shows them.</summary>
    private static float WoundedPace =>
        Hero.playerHealth.healthAffectsSpeed
            ? Scalar.Clamp(
                Hero.playerHealth.healthFraction * 2,
                Hero.GetBelow<TPSAnimation>()!.tpsMovement.minHealthMultiplier,
                1
            )
            : 1;

    /// <summary>The mark to which a quest turned the radar during a visit's glance at the map.</summary>
    private Transform? turnedTo;

    private void GlanceUntilTheLineLeadsTo(Transform target)
    {
        var radar = Find.First<Radar>()!;
        for (
            var looked = 0f;
            looked < 2 * radar.repathInterval && !LineLeadsTo(target.Position);
            looked += FrameSeconds
        )
            WaitFrames();
    }

    private static bool LineLeadsTo(Vector3 goal) =>
        RouteLine is { Count: > 1 } line && (line[^1] - goal).Flat.Length() <= GoalReach;

    /// <summary>
    /// Notes where the route that the radar and the map show, the player's planned path, leads through water in which the
    /// hero's head would go under, or ends short of its goal.
    /// </summary>
    private void SoundTheRoute(string what, Vector3 goal)
    {
        var route = Hero.path;
        if (route.Count < 2)
        {
            throughWater.Add($"{what} showed no route from {HeroPosition} to {goal}");
            return;
        }
        if (DeepWaterOn(what, route) is { } deep)
            throughWater.Add(deep);
        var end = route[^1] - goal;
        if (end.Flat.Length() > GoalReach || MathF.Abs(end.Y) > GoalReach)
            throughWater.Add($"{what} showed a route that ends at {route[^1]}, short of its goal at {goal}");
    }

    /// <summary>
    /// Sounds the water every <see cref="Sounding"/> metres along a way whose corners lie on the ground, and tells where it
    /// is deeper than the hero's head stands, if it is anywhere.
    /// </summary>
    protected string? DeepWaterOn(string what, IReadOnlyList<Vector3> route)
    {
        var capsule = Hero.Get<CapsuleController>()!;
        var waterline = Hero.GetBelow<WaterInteractions>()!.charWaterlineOffset;
        var headUnder = capsule.Height / 2 + capsule.Center.Y + capsule.SkinWidth + waterline;
        var surface = LevelStatus.underwaterScript!.waterLevel;
        var deepest = (Depth: 0f, Place: Vector3.Zero);
        foreach (var (from, to) in route.Zip(route.Skip(1)))
            for (float along = 0, length = Vector3.Distance(from, to); along <= length; along += Sounding)
            {
                var place = Vector3.Lerp(from, to, length == 0 ? 0 : along / length);
                var ground = Physics.Raycast(place + Vector3.Up, Vector3.Down, out var hit, 3, hitTriggers: false)
                    ? hit.Point.Y
                    : place.Y;
                if (surface - ground > deepest.Depth)
                    deepest = (surface - ground, place);
            }
        if (deepest.Depth > 0)
            Console.WriteLine($"  {what}: the route's deepest water is {deepest.Depth:0.0} m, at {deepest.Place}");
        return deepest.Depth > headUnder
            ? $"{what} led through water {deepest.Depth:0.0} m deep at {deepest.Place}, where the head goes under at {headUnder:0.0} m"
            : null;
    }

    /// <summary>
    /// For each open doorway that a route passes, without going through it, and that the way neither begins nor ends by,
    /// keeps the nearest that the route came to it.
    /// </summary>
    private void NearDoors(
        IReadOnlyList<Vector3> route,
        Vector3 start,
        Vector3 goal,
        Dictionary<string, (float Distance, Vector3 Place)> nearest,
        HashSet<string> through
    )
    {
        if (route.Count < 2)
            return;
        foreach (var (door, middle, halfWidth) in Doors)
        {
            if ((start - middle).Flat.Length() < ThroughDoor || (goal - middle).Flat.Length() < ThroughDoor)
                continue;
            var (one, other) = ((middle - halfWidth).Flat, (middle + halfWidth).Flat);
            if (
                through.Contains(door)
                || route.Zip(route.Skip(1)).Any(leg => Crosses(leg.First.Flat, leg.Second.Flat, one, other))
            )
            {
                through.Add(door);
                nearest.Remove(door);
                continue;
            }
            (float Distance, Vector3 Place) closest = nearest.GetValueOrDefault(door, (float.MaxValue, Vector3.Zero));
            for (var across = 0f; across <= 1; across += 0.05f)
            {
                var point = Vector3.Lerp(one, other, across);
                foreach (var (from, to) in route.Zip(route.Skip(1)))
                {
                    var (a, b) = (from.Flat, to.Flat);
                    var length = (b - a).LengthSquared();
                    var t = length == 0 ? 0 : Scalar.Clamp(Vector3.Dot(point - a, b - a) / length, 0, 1);
                    var distance = (a + t * (b - a) - point).Length();
                    if (distance < closest.Distance)
                        closest = (distance, a + t * (b - a));
                }
            }
            nearest[door] = closest;
        }
    }

    private void TellDoors(string what, Dictionary<string, (float, Vector3)> doorsPassed)
    {
        foreach (var (door, (distance, place)) in doorsPassed.Where(door => door.Value.Item1 < NearDoor))
        {
            Console.WriteLine($"  {what}: the route came {distance:0.0} m from {door}");
            if (distance < DoorClearance)
                byDoors.Add($"{what} led {distance:0.0} m from {door} at {place}, nearer than {DoorClearance} m");
        }
    }

    /// <summary>
    /// The radar's route to the present target as it is shown from other places where a player may take up the quest: the
    /// hero is set down at each, and back where he was after.
    /// </summary>
    private void RoutesFrom(string what, Vector2[] starts, string? checkpoint)
    {
        var (back, goal) = (HeroPosition, Find.First<Radar>()!.target!.Position);
        foreach (var from in starts)
        {
            LevelStatus.instance.TeleportPlayerWithControl(GroundAt(from.X, from.Y));
            UntilInControl();
            WaitSeconds(Glance);
            Until(() => LineLeadsTo(goal), within: 5, what: $"the route line from {from} to lead to {goal}");
            Dictionary<string, (float, Vector3)> passed = [];
            NearDoors(Hero.path, HeroPosition, goal, passed, []);
            TellDoors($"{what} from {from}", passed);
            if (HousesOn([HeroPosition, .. Hero.path], goal) is { } house)
                throughHouses.Add($"{what} from {from} led through {house}");
            if (checkpoint is not null)
                PassesOver($"{what} from {from}", checkpoint, [HeroPosition, .. Hero.path, goal]);
        }
        LevelStatus.instance.TeleportPlayerWithControl(back);
        UntilInControl();
    }

    /// <summary>
    /// The house, if any, on whose floor and under whose roof a route runs for longer than a step through its doorway, other
    /// than one that it begins or ends in: the line that a player is shown, walked as it lies.
    /// </summary>
    private static string? HousesOn(List<Vector3> route, Vector3 goal)
    {
        var (startedIn, endsIn) = (RoofOver(route[0]), RoofOver(goal - 0.5f * Vector3.Up));
        var under = new Dictionary<string, float>();
        foreach (var (a, b) in route.Zip(route.Skip(1)))
            for (float along = 0, length = Vector3.Distance(a, b); along < length; along += Sounding)
            {
                var place = Vector3.Lerp(a, b, along / length);
                if (RoofOver(place) is { } roof && roof != startedIn && roof != endsIn && FloorUnder(place) == roof)
                    under[roof] = under.GetValueOrDefault(roof) + Sounding;
            }
        return under
            .Where(roof => roof.Value > UnderEaves * RunSpeed)
            .Select(roof => $"{roof.Key} for {roof.Value:0.0} m")
            .FirstOrDefault();
    }

    /// <summary>Whether the route crosses the checkpoint's ground, where its trigger takes whoever walks on.</summary>
    private void PassesOver(string what, string checkpoint, List<Vector3> route)
    {
        var ground = Named(checkpoint).Get<BoxCollider>()!.Bounds;
        var nearest = float.PositiveInfinity;
        foreach (var (a, b) in route.Zip(route.Skip(1)))
            for (float along = 0, length = (b - a).Flat.Length(); along <= length; along += 0.25f)
            {
                var place = Vector3.Mix(a, b, length > 0 ? along / length : 0);
                var flat = new Vector3(place.X, ground.Center.Y, place.Z);
                nearest = MathF.Min(nearest, (ground.ClosestPoint(flat) - flat).Length());
            }
        if (nearest > 0)
            pastCheckpoints.Add(
                $"{what} passed {nearest:0.0} m from the ground of {checkpoint}, about {ground.Center}"
            );
    }

    /// <summary>Whether two flat segments cross each other.</summary>
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        static float Turn(Vector3 o, Vector3 p, Vector3 q) => (p.X - o.X) * (q.Z - o.Z) - (p.Z - o.Z) * (q.X - o.X);
        return Turn(a, b, c) * Turn(a, b, d) < 0 && Turn(c, d, a) * Turn(c, d, b) < 0;
    }

    /// <summary>Expects a place to lie on the map's sheet, which the full map shows at its widest.</summary>
    private static void ExpectOnTheMap(Vector3 place, string what)
    {
        var sheet = Named("MapSheet").Transform;
        var offset = Vector3.Abs(place - sheet.Position).Flat;
        Expect(
            MathF.Max(offset.X, offset.Z) <= sheet.LocalScale.X / 2,
            $"{what}, at {place}, to lie on the map, which reaches {sheet.LocalScale.X / 2} m from {sheet.Position}"
        );
    }

    /// <summary>The house whose floor a place stands on, if it is one: under the eaves outside, the ground is the island's.</summary>
    private static string? FloorUnder(Vector3 place) =>
        Physics.Raycast(place + Vector3.Up, Vector3.Down, out var hit, 2, LayerMask.Only(0), hitTriggers: false)
            ? NameOfHouse(hit.Collider.Object)
            : null;

    private static string NameOfHouse(SceneObject solid) =>
        solid.Name.StartsWith("Solid", StringComparison.Ordinal) ? solid.Transform.Parent!.Object.Path : solid.Path;

    /// <summary>What roofs a place over, if anything does. Two looks up, for a look along a ridge finds its seam.</summary>
    private static string? RoofOver(Vector3 place)
    {
        foreach (var aside in (ReadOnlySpan<float>)[0.3f, -0.3f])
            if (
                Physics.Raycast(
                    place + new Vector3(aside, 1.2f, aside),
                    Vector3.Up,
                    out var hit,
                    10,
                    LayerMask.Only(0),
                    hitTriggers: false
                )
            )
                return NameOfHouse(hit.Collider.Object);
        return null;
    }

    protected void Visit((string Name, float X, float Y, float Z)[] places)
    {
        var radar = Find.First<Radar>()!;
        var questTarget = radar.target;
        var visit = SceneObject.Create("Visit");
        radar.target = visit.Transform;
        foreach (var (name, x, y, z) in places)
        {
            MarkOnRadar(visit, new(x, y + 0.5f, z));
            WalkTheWay(name, near: 0.8f, pastDoors: false, isVisit: true);
            if (turnedTo is { } turned)
                (questTarget, turnedTo) = (turned, null);
            // A quest that the way's end set going may turn the radar to its own mark a moment later: that mark is the one
            // to go back to, and the place is walked to again.
            if (radar.target != visit.Transform && radar.target is not null)
            {
                questTarget = radar.target;
                MarkOnRadar(visit, new(x, y + 0.5f, z));
                WalkTheWay(name, near: 0.8f, pastDoors: false);
            }
            Screenshot($"{Level.Level}-{name}");
        }
        radar.target = questTarget;
    }

    /// <summary>
    /// Along a wall from a place by it, leaning into the wall, then turning off it to go on: to the right of the way for
    /// <paramref name="offToTheRight"/> 1, to the left for -1. With <paramref name="leaning"/> false the way is walked as
    /// it lies, as straight at something that stands in it.
    /// </summary>
    protected void AlongAWall(
        string what,
        Vector2 from,
        float along,
        float offToTheRight,
        Func<bool> past,
        bool leaning = true
    )
    {
        WalkTo(from.X, from.Y, near: 0.15f);
        Look(along - (leaning ? offToTheRight * IntoTheWall : 0));
        Press("w");
        WaitSeconds(Hugging);
        Screenshot($"{what}-along");
        Until(
            past,
            within: GettingPast,
            steer: () => TurnViewAtHandPace(along + offToTheRight * OffTheWall),
            what: $"the hero, turned off the wall, to get past the {what}"
        );
        Release("w");
        Screenshot($"{what}-past");
    }

    /// <summary>Moves the mouse sideways toward a heading, at most as fast as a hand turns it.</summary>
    protected void TurnViewAtHandPace(float yaw)
    {
        const float DegreesASecond = 200;
        var axes = World.Get<InputDevices>().Bindings.axes;
        var perPixel =
            new Vector2(axes[Axes.MouseX].scale, axes[Axes.MouseY].scale) * GameStatus.instance.mouseMultiplier;
        var degreesPerPixel = LookInput.Turn(perPixel) * Hero.tpsCam.fovMultiplier;
        float step = DegreesASecond * FrameSeconds;
        var left = Scalar.Clamp(Scalar.AngleDifference(Hero.tpsAnim.inputX, yaw), -step, step);
        NudgeMouse(new(left / degreesPerPixel.X, 0));
    }

    /// <summary>
    /// Marks a place on the radar, follows the line to it and pictures it; the walk must arrive, pressing on at a crawl
    /// for no more than <paramref name="heldAtMost"/> seconds.
    /// </summary>
    protected void Go(
        SceneObject mark,
        string name,
        Vector3 place,
        float within,
        float heldAtMost = float.PositiveInfinity
    )
    {
        MarkOnRadar(mark, place);
        var walk = FollowRouteLine(name, within, near: 0.8f);
        Console.WriteLine($"  {walk}");
        Screenshot(name);
        Expect(walk.Failure is null, walk.Failure ?? "");
        Expect(walk.HeldUp <= heldAtMost, $"{name} to be held up for at most {heldAtMost} s, but {walk}");
    }
}

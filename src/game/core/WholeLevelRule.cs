/*
 * Puts each level together from the scenes it can load, and reports clashes that show only between
 * them. Check resolves the scene names into three lists (main, environments and passing) and hands
 * them to the checks for saved names, waypoint groups and places. GroupsNamedBy and PlacesOf tell
 * those checks, by a component's type, what it refers to. Faults go to the ContentCheck, and
 * nothing is kept between calls.
 */
namespace Kestrun;

/// <summary>Checks each level as the sum of its main, environment and quest scenes.</summary>
public sealed class WholeLevelRule : IContentRule
{
    /// <summary>A place is tested this far above its origin, which may rightly touch the floor.</summary>
    private const float Clearance = 0.4f;

    /// <summary>Deeper than this under the terrain there may be a cave.</summary>
    private const float ThinnestCaveRoof = 3;

    public void Check(ContentCheck content)
    {
        // ToDictionary throws on a repeated key, so the first scene of a name stands for it.
        var scenes = content.Scenes.DistinctBy(scene => scene.Name).ToDictionary(scene => scene.Name);
        var levels = content
            .Scenes.SelectMany(scene => scene.All<GameStatus>())
            .SelectMany(game => game.levels.Select(level => (game, level)));
        // A level listed by several games is checked once, with the game that lists it first.
        foreach (var (game, level) in levels.DistinctBy(entry => entry.level.level))
        {
            var main = Named(level.level);
            // Only the last level in a game's list brings in the endless scene.
            var passing = Named([
                .. level.quests.Select(quest => quest.level),
                level == game.levels[^1] ? game.endlessModeLevel : "",
            ]);
            // Portals are read before the environments are gathered, because their destinations
            // name some of them.
            var behindPortals = All<Portal>([.. main, .. passing])
                .SelectMany(portal => portal.destinations)
                .Select(place => place.levelToLoad);
            var environments = Named([
                level.additionalLevel,
                .. level.quests.Select(quest => quest.additionalLevel),
                .. behindPortals,
            ]);
            CheckedFile[] all = [.. main, .. environments, .. passing];

            CheckSavedNames(content, all, scenes.Keys);
            CheckWaypointGroups(content, all);
            CheckPlaces(content, [.. main, .. environments], [.. main, .. environments]);
            // Each passing scene is tested together with the main and environment scenes but apart
            // from the other passing ones, so a wall in one quest scene is not held against a
            // place in another.
            foreach (var scene in passing)
                CheckPlaces(content, [scene], [.. main, .. environments, scene]);
        }

        // Names without a scene are dropped, so callers may pass optional names unchecked.
        CheckedFile[] Named(params IEnumerable<string> names) =>
            [.. names.Distinct().Where(scenes.ContainsKey).Select(name => scenes[name])];
    }

    private static IEnumerable<T> All<T>(CheckedFile[] scenes)
        where T : class => scenes.SelectMany(scene => scene.All<T>());

    // Level by level, a saved object's name is a key of its own, beside the scenes' and the game's keys.
    private static void CheckSavedNames(ContentCheck content, CheckedFile[] scenes, IEnumerable<string> sceneNames)
    {
        // One object may carry several of these components, and one scene may stand in two of the
        // lists. Counting each object once keeps it from being reported as its own twin.
        var saved = All<Component>(scenes)
            .Where(component =>
                component is SaveLoadState or Pickup { saveState: true } or CharacterSpawner { saveState: true }
            )
            .DistinctBy(component => component.Object)
            .ToList();
        // The first object of a name passes and each later one is reported: three of one name give
        // two reports.
        foreach (var twin in saved.GroupBy(component => component.Object.Name).SelectMany(twins => twins.Skip(1)))
            content.Report(twin, $"another saved object of this level is also named {twin.Object.Name}");

        var taken = sceneNames.Concat(SaveKeys.Global).ToHashSet();
        foreach (var component in saved)
        {
            var name = component.Object.Name;
            if (name.Length > 0 && char.IsAsciiDigit(name[0]))
                content.Report(component, $"a saved object's name must not begin with a digit: {name}");
            else if (taken.Contains(name))
                content.Report(component, $"a saved object may not be named {name}, which is already a stored key");
        }
    }

    private static void CheckWaypointGroups(ContentCheck content, CheckedFile[] scenes)
    {
        // Whoever is left with the default group just stands.
        var groups = All<AutoWayPoint>(scenes)
            .Select(node => node.groupName)
            .Concat(["", AutoWayPoint.DefaultGroup])
            .ToHashSet();
        // A group counts as present when any scene of the level has a node of it, so a spawner may
        // name a group that stands in another scene.
        foreach (var component in All<Component>(scenes))
        foreach (var absent in GroupsNamedBy(component).Distinct().Where(group => !groups.Contains(group)))
            content.Report(component, $"this level has no waypoint of the group {absent}");
    }

    /// <summary>
    /// A trigger's infoText is a group name only under this one action type; under others it must
    /// not be looked up here.
    /// </summary>
    private static IEnumerable<string> GroupsNamedBy(Component component) =>
        component switch
        {
            Brain brain => [brain.waypointsGroupName],
            CharacterSpawner spawner => spawner.Sets.SelectMany(set => set.waypointsGroupName),
            Trigger { actionType: ActionType.NewWaypointNameForRespawn } trigger => [trigger.infoText],
            _ => [],
        };

    private static void CheckPlaces(ContentCheck content, CheckedFile[] scenes, CheckedFile[] surroundings)
    {
        // The first terrain found decides. Callers put the main scenes first, so a passing scene's
        // own terrain counts only when the others have none.
        var ground = All<Terrain>(surroundings).FirstOrDefault();
        var walls = All<BoxCollider>(surroundings).Where(IsWall).ToList();
        foreach (var component in All<Component>(scenes))
        foreach (var place in PlacesOf(component).OfType<SceneObject>())
        {
            // A wall must hold both this point and the origin. An origin 0.1 below the top of a
            // floor box is raised to 0.3 above it, and so is not reported.
            var point = place.Transform.Position + Vector3.Up * Clearance;
            // With the origin at height 2 the point is at 2.4: terrain at 3 lies 0.6 above it and
            // is reported, while terrain at 6 lies 3.6 above it and passes as a cave roof. Without
            // terrain the comparison is null and matches nothing.
            if (ground?.HeightAt(point) - point.Y is > 0 and < ThinnestCaveRoof)
                content.Report(component, $"{place.Name} is under the ground");
            else if (
                walls.Find(wall =>
                    Holds(wall, point)
                    && Holds(wall, place.Transform.Position)
                    && !wall.Transform.IsWithin(place.Transform)
                ) is
                { } wall
            )
                content.Report(component, $"{place.Name} is inside {wall.Object.Path}");
        }
    }

    /// <summary>
    /// The IsActive condition belongs to Player alone. Places left unset come out as null, and the
    /// caller's OfType drops them.
    /// </summary>
    private static IEnumerable<SceneObject?> PlacesOf(Component component) =>
        component switch
        {
            Pickup or Respawn or Brain or Player { Object.IsActive: true } => [component.Object],
            QuestStatus quest => [quest.questGoal, quest.alternatePlayer.position?.Object],
            CharacterSpawner spawner => spawner.Sets.SelectMany(set => set.respawnPoint.Concat(set.invSpawnPoint)),
            _ => [],
        };

    /// <summary>
    /// A trigger blocks nothing, and a box with a rigid body or a damage receiver above it may move
    /// or go during play.
    /// </summary>
    private static bool IsWall(BoxCollider box) =>
        !box.IsTrigger && box.GetAbove<RigidBody>() is null && box.GetAbove<DamageReceiver>() is null;

    /// <summary>
    /// Taking the point into the box's own space lets a turned box be tested by its plain centre
    /// and size.
    /// </summary>
    private static bool Holds(BoxCollider box, Vector3 point) =>
        Bounds.Around(box.Center, box.Size).Contains(box.Transform.ToLocalPoint(point));
}

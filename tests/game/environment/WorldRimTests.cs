namespace Kestrun.Game.Tests;

/// <summary>
/// Each place is walked over on foot from where its level begins, metre by metre, up what a person can climb and down any
/// drop, through water as much as over land, and with its quests' scenes in it. Wherever that leads, there must be ground
/// under the feet, and the sea may grow no deeper than a few steps past where the head goes under before a rim stops the
/// walk: the edges of the world are sea with a rim, cliff or fence, never a void and never a walk out to drown.
/// </summary>
public sealed class WorldRimTests
{
    /// <summary>The sea's surface in every level.</summary>
    private const float SeaLevel = 0;

    /// <summary>
    /// Metres of water over the bed beyond which nobody should get. A rim stands where the bed is about 2.8 m down, and
    /// where the bed falls away steeply it is met deeper.
    /// </summary>
    private const float DeepestReach = 4.5f;

    /// <summary>Metres between the places tried, the highest step up from one to the next, and where a body blocks.</summary>
    private const float Stride = 1;
    private const float Climb = 1.2f;
    private const float Chest = 1.3f;
    private const float Girth = 0.25f;
    private const float Headroom = 1.7f;
    private static readonly Vector3 Lift = new(0, 0.05f, 0);

    /// <summary>How far below the chest a fall may go before it is into nothing.</summary>
    private const float Fall = 120;

    private const float TerrainHalf = 256;
    private const float Sky = 400;

    private static readonly (int, int)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public static TheoryData<string, string, float, float, float, string[]> Places =>
        new()
        {
            {
                "Level01",
                "Saltmarsh",
                0,
                2.45f,
                -84,
                ["LeftBehind", "TheSmokehouse", "Evensong", "RunningOnEmpty", "TheBoom"]
            },
            {
                "Level02",
                "Quarry",
                -188.5f,
                5.9f,
                -99,
                ["TheCoastRoad", "LightsOut", "TheHarbourPilot", "BlastingPowder", "TheAdit"]
            },
            { "Level03", "Headland", 0, 18, -116, ["TheCordon", "EndlessWar"] },
            { "Level03", "SeaCaves", 0, 0.8f, -127, ["LowWater"] },
            { "Level03", "Laboratory", 0, 4.1f, -16, ["CleanRooms", "TheKeeper", "HighWater"] },
        };

    [Theory]
    [MemberData(nameof(Places))]
    public void EveryEdgeThatAWalkReachesHasARim(string level, string place, float x, float y, float z, string[] quests)
    {
        using var host = LevelLoads.Load(level, quests.Prepend(place));

        var faults = Walk(new(x, y, z));
        Assert.True(
            faults.Count == 0,
            $"{place}: {faults.Count} edges without a rim, such as\n{string.Join("\n", faults.Take(12))}"
        );
    }

    private static List<string> Walk(Vector3 start)
    {
        List<string> faults = [];
        var solid = ~Layers.Mask(LayerNames.Player, LayerNames.Friend, LayerNames.Enemy, LayerNames.Dog);
        List<CastHit> volumes = [];
        Assert.True(Physics.Raycast(start + Vector3.Up, Vector3.Down, out var first, 5, solid, hitTriggers: false));

        var (deep, voids) = (0, 0);
        HashSet<(int, int, int)> seen = [];
        Queue<(int Column, int Row, Vector3 Feet)> open = [];
        Reach(0, 0, first.Point);
        while (open.TryDequeue(out var here))
        {
            foreach (var (dx, dz) in Steps)
            {
                var chest = here.Feet + new Vector3(0, Chest, 0);
                var step = new Vector3(dx, 0, dz) * Stride;
                var ahead = chest + step;
                if (Physics.CastSphere(chest, Girth, step, out _, Stride, solid, hitTriggers: false))
                    continue;

                if (MathF.Max(MathF.Abs(ahead.X), MathF.Abs(ahead.Z)) > TerrainHalf)
                {
                    if (voids++ < 6)
                        faults.Add($"the ground ends at {ahead.Flat}");
                    continue;
                }
                if (!Physics.Raycast(ahead, Vector3.Down, out var ground, Fall, solid, hitTriggers: false))
                {
                    if (IsUnderGround(ahead))
                        continue;
                    if (voids++ < 6)
                        faults.Add($"a fall into nothing at {ahead.Flat}, from {here.Feet.Y:0.0} m");
                    continue;
                }

                var there = ground.Point;
                if (
                    there.Y - here.Feet.Y > Climb
                    || Physics.Raycast(there + Lift, Vector3.Up, out _, Headroom, solid, hitTriggers: false)
                )
                    continue;

                // A cliff whose foot kills is an edge of its own.
                Physics.RaycastAll(ahead, Vector3.Down, volumes, ground.Distance, hitTriggers: true);
                if (volumes.Any(hit => hit.Object.Has<InstantDeathCollider>()))
                    continue;

                if (SeaLevel - there.Y > DeepestReach)
                {
                    if (deep++ < 6)
                        faults.Add($"the sea {SeaLevel - there.Y:0.0} m deep at {there.Flat}, with no rim before it");
                    continue;
                }
                Reach(here.Column + dx, here.Row + dz, there);
            }
        }

        if (deep + voids > 12)
            faults.Add($"and {deep} deep places and {voids} ends of the ground in all");

        return faults;

        // Under the ground of a steep bank, which a heightfield shows only from above, is no way on.
        bool IsUnderGround(Vector3 place) =>
            Physics
                .RaycastAll(place with { Y = Sky }, Vector3.Down, volumes, Sky - place.Y, solid, hitTriggers: false)
                .Any(hit => hit.Collider is TerrainCollider);

        void Reach(int column, int row, Vector3 feet)
        {
            if (seen.Add((column, row, (int)MathF.Round(feet.Y / Climb))))
                open.Enqueue((column, row, feet));
        }
    }
}

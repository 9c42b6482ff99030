namespace Kestrun.Platform;

/// <summary>A* over the patches of a walkable mesh.</summary>
internal sealed class PathSearch(WalkableMesh mesh)
{
    /// <summary>Overrating what is left trades a few percent of length for a far narrower search.</summary>
    private const float Greed = 1.2f;

    /// <summary>Patches opened without getting nearer, after which a goal that is off the mesh or shut in is given up.</summary>
    private const int ShortPatience = 1500;

    /// <summary>The same for a goal that may yet be reached by a long detour.</summary>
    private const int LongPatience = 60_000;

    /// <summary>A goal counts as shut in when fewer patches than this can be reached from it.</summary>
    private const int LargestEnclosure = 1500;

    private readonly PriorityQueue<Patch, float> open = new();
    private readonly HashSet<Patch> enclosure = [];
    private readonly Queue<Patch> frontier = [];
    private readonly List<Patch> explored = [];
    private int search;

    /// <summary>All that can be reached from somewhere, as a search that ran out of patches found it in one version of the mesh.</summary>
    public readonly record struct Island(int MeshVersion, int Search);

    /// <summary>How the search numbered <see cref="Search"/> got into a patch.</summary>
    public struct Visit
    {
        public int Search;
        public bool Closed;
        public float Cost;
        public Vector2 Entry;
        public Patch? From;
        public int Link;
    }

    /// <summary>Lists the openings on the way to the goal, or to the reachable place nearest to it, and returns that end.</summary>
    public MeshPoint Run(MeshPoint start, Vector3 goal, Patch? goalPatch, List<PatchLink> corridor)
    {
        var last = Explore(start, goal, goalPatch);
        corridor.Clear();
        for (var patch = last; patch.Visit.From is { } from; patch = from)
            corridor.Add(mesh.LinksOf(from)[patch.Visit.Link]);
        corridor.Reverse();
        return new(last, last.ClosestPoint(goal.InPlan()));
    }

    private Patch Explore(MeshPoint start, Vector3 goal, Patch? goalPatch)
    {
        open.Clear();
        explored.Clear();
        start.Patch.Visit = new() { Search = ++search, Entry = start.InPlan };
        open.Enqueue(start.Patch, 0);

        var (nearest, least, fruitless) = (start.Patch, float.MaxValue, 0);
        while (open.TryDequeue(out var patch, out _))
        {
            if (patch == goalPatch)
                return patch;
            if (patch.Visit.Closed)
                continue;

            var separation = patch.SquaredDistanceInPlan(goal.InPlan());
            if (separation < least)
                separation = WalkableMesh.Separation(goal, patch.ClosestPoint(goal.InPlan()));
            if (separation < least)
                (nearest, least, fruitless) = (patch, separation, 0);
            else if (
                ++fruitless == LongPatience
                || (fruitless == ShortPatience && IsOutOfReach(start.Patch, goalPatch))
            )
                return nearest;
            Expand(patch, goal.InPlan());
        }

        // A brain asks again and again for a goal across the water; only the first time need it search the whole shore.
        var island = new Island(mesh.Version, search);
        explored.ForEach(patch => patch.Island = island);
        return nearest;
    }

    private void Expand(Patch patch, Vector2 goal)
    {
        patch.Visit.Closed = true;
        explored.Add(patch);
        var links = mesh.LinksOf(patch);
        for (var i = 0; i < links.Length; i++)
        {
            ref var visit = ref links[i].To.Visit;
            var seen = visit.Search == search;
            if (seen && visit.Closed)
                continue;

            var entry = links[i].BestCrossing(patch.Visit.Entry, goal);
            var cost = patch.Visit.Cost + Vector2.Distance(patch.Visit.Entry, entry);
            var left = Vector2.Distance(entry, goal);
            if (seen && cost + left >= visit.Cost + Vector2.Distance(visit.Entry, goal))
                continue;
            visit = new()
            {
                Search = search,
                Cost = cost,
                Entry = entry,
                From = patch,
                Link = i,
            };
            open.Enqueue(links[i].To, cost + left * Greed);
        }
    }

    private bool IsOutOfReach(Patch start, Patch? goal) =>
        goal is null || (start.Island?.MeshVersion == mesh.Version ? start.Island != goal.Island : IsShutIn(goal));

    private bool IsShutIn(Patch goal)
    {
        enclosure.Clear();
        frontier.Clear();
        frontier.Enqueue(goal);
        while (frontier.TryDequeue(out var patch))
        {
            if (patch.Visit.Search == search || enclosure.Count > LargestEnclosure)
                return false;
            foreach (var link in mesh.LinksOf(patch))
                if (enclosure.Add(link.To))
                    frontier.Enqueue(link.To);
        }
        return true;
    }
}

namespace Kestrun.Platform;

/// <summary>Where one can walk: tiles of linked patches, each baked when it is first needed.</summary>
/// <param name="firstVersion">The version before the first change; versions wrap round past the largest number.</param>
internal sealed partial class WalkableMesh(TileCache cache, int firstVersion = 0)
{
    /// <summary>How many of the latest changes are remembered with the ground they touched.</summary>
    private const int ChangesKept = 256;

    private readonly Dictionary<TileKey, Tile> tiles = [];
    private readonly Change[] changes = new Change[ChangesKept];
    private int changesRemembered,
        nextChange;
    private bool changesForgotten;
    private readonly List<CutVolume> cuts = [];
    private readonly List<PatchLink> foundLinks = [];
    private readonly TileBaker baker = new();
    private float lowestFloor = float.MinValue;

    private sealed class Tile
    {
        public readonly List<TilePiece> Pieces = [];
        public Patch[]? Patches;
    }

    /// <summary>The version a change brought, and the ground in plan outside which it left the mesh as it was.</summary>
    private readonly record struct Change(int Version, Vector2 Min, Vector2 Max);

    /// <summary>Grows at every change, so that those who follow a path can tell when to check it.</summary>
    public int Version { get; private set; } = firstVersion;

    /// <summary>The height below which nothing is walkable.</summary>
    public float LowestFloor
    {
        get => lowestFloor;
        set
        {
            if (value == lowestFloor)
                return;
            lowestFloor = value;
            var before = Version;
            foreach (var key in tiles.Keys)
                Invalidate(key);
            Record(before, new(float.MinValue), new(float.MaxValue));
        }
    }

    public void Add(TilePiece[] pieces)
    {
        foreach (var piece in pieces)
        {
            if (!tiles.TryGetValue(piece.Key, out var tile))
                tiles[piece.Key] = tile = new();
            tile.Pieces.Add(piece);
            var before = Version;
            Invalidate(piece.Key);
            RecordTile(before, piece.Key);
        }
    }

    public void Remove(TilePiece[] pieces)
    {
        foreach (var piece in pieces)
        {
            var tile = tiles[piece.Key];
            tile.Pieces.Remove(piece);
            var before = Version;
            Invalidate(piece.Key);
            RecordTile(before, piece.Key);
            if (tile.Pieces.Count == 0)
                tiles.Remove(piece.Key);
        }
    }

    public void Add(CutVolume cut)
    {
        cuts.Add(cut);
        InvalidateUnder(cut);
    }

    public void Remove(CutVolume cut)
    {
        cuts.Remove(cut);
        InvalidateUnder(cut);
    }

    /// <summary>
    /// Whether a change since <paramref name="version"/> may have touched the mesh within <paramref name="reach"/> metres of
    /// the straight way between two places, in plan. Changes too old to be remembered count as touching it, and so does
    /// every change when the version is one the mesh has not come to.
    /// </summary>
    public bool ChangedNear(int version, Vector3 from, Vector3 to, float reach)
    {
        // Versions are told apart by their difference, which holds across the wrap past the largest number.
        if (version - Version > 0)
            return true;
        var (a, b) = (from.InPlan(), to.InPlan());
        for (var back = 1; back <= changesRemembered; back++)
        {
            var change = changes[(nextChange - back + ChangesKept) % ChangesKept];
            if (change.Version - version <= 0)
                return false;
            if (SegmentMeetsBox(a, b, change.Min - new Vector2(reach), change.Max + new Vector2(reach)))
                return true;
        }
        return changesForgotten;
    }

    /// <summary>Starts baking every tile in the background, the most built-up ones first.</summary>
    public Task Prepare(CancellationToken cancellation) =>
        cache.Prepare(
            [.. tiles.OrderByDescending(tile => tile.Value.Pieces.Count).Select(tile => RecipeOf(tile.Key))],
            cancellation
        );

    public PatchLink[] LinksOf(Patch patch) => patch.Links ??= FindLinks(patch);

    public Patch[] PatchesOf(TileKey key) => tiles.TryGetValue(key, out var tile) ? tile.Patches ??= Build(key) : [];

    private TileRecipe RecipeOf(TileKey key) => new(key, [.. tiles[key].Pieces], lowestFloor);

    private Patch[] Build(TileKey key)
    {
        var shapes = cache.Get(RecipeOf(key), baker);
        var (min, max) = (key.Origin, key.Origin + new Vector3(NavigationGrid.TileSize));
        if (cuts.FindAll(cut => cut.OverlapsInPlan(min, max)) is { Count: > 0 } near)
            shapes = baker.Cut(key, shapes, near);
        return Array.ConvertAll(shapes, shape => new Patch(key, shape));
    }

    private PatchLink[] FindLinks(Patch patch)
    {
        foundLinks.Clear();
        FindLinks(patch, patch.Tile);
        if (patch.Shape.X0 == 0)
            FindLinks(patch, patch.Tile.Toward(PatchSide.West));
        if (patch.Shape.X1 == NavigationGrid.TileCells)
            FindLinks(patch, patch.Tile.Toward(PatchSide.East));
        if (patch.Shape.Z0 == 0)
            FindLinks(patch, patch.Tile.Toward(PatchSide.South));
        if (patch.Shape.Z1 == NavigationGrid.TileCells)
            FindLinks(patch, patch.Tile.Toward(PatchSide.North));
        return [.. foundLinks];
    }

    private void FindLinks(Patch patch, TileKey into)
    {
        foreach (var other in PatchesOf(into))
            if (patch.LinkTo(other) is { } link)
                foundLinks.Add(link);
    }

    private void InvalidateUnder(CutVolume cut)
    {
        var (first, last, before) = (TileKey.At(cut.Min), TileKey.At(cut.Max), Version);
        for (var z = first.Z; z <= last.Z; z++)
        for (var x = first.X; x <= last.X; x++)
            Invalidate(new(x, z));
        // A cell goes with its middle, so it may stick out of the volume's bounds by half its width.
        var ((min, max), cell) = (cut.BoundsInPlan, new Vector2(NavigationGrid.CellSize / 2));
        Record(before, min - cell, max + cell);
    }

    private void RecordTile(int before, TileKey key)
    {
        var corner = key.Origin.InPlan();
        Record(before, corner, corner + new Vector2(NavigationGrid.TileSize));
    }

    private void Record(int before, Vector2 min, Vector2 max)
    {
        if (Version == before)
            return;
        changes[nextChange] = new(Version, min, max);
        nextChange = (nextChange + 1) % ChangesKept;
        changesForgotten |= changesRemembered == ChangesKept;
        changesRemembered = Math.Min(changesRemembered + 1, ChangesKept);
    }

    /// <summary>Whether the segment from a to b enters the box, by clipping it to the box's slabs in turn.</summary>
    private static bool SegmentMeetsBox(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        var (enter, leave, step) = (0f, 1f, b - a);
        return Clip(a.X, step.X, min.X, max.X) && Clip(a.Y, step.Y, min.Y, max.Y);

        bool Clip(float start, float delta, float low, float high)
        {
            if (MathF.Abs(delta) < 1e-6f)
                return start >= low && start <= high;
            var (t0, t1) = ((low - start) / delta, (high - start) / delta);
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            (enter, leave) = (MathF.Max(enter, t0), MathF.Min(leave, t1));
            return enter <= leave;
        }
    }

    private void Invalidate(TileKey key)
    {
        if (!tiles.TryGetValue(key, out var tile))
            return;
        Version++;
        tile.Patches = null;
        foreach (var side in PatchSides.All)
        foreach (var patch in tiles.GetValueOrDefault(key.Toward(side))?.Patches ?? [])
            patch.Links = null;
    }
}

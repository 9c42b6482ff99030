namespace Kestrun.Platform;

/// <summary>Where one can walk: tiles of linked patches, each baked when it is first needed.</summary>
internal sealed partial class WalkableMesh(TileCache cache)
{
    /// <summary>How many of the latest changes are remembered with the ground they touched.</summary>
    private const int ChangesKept = 256;

    private readonly Dictionary<TileKey, Tile> tiles = [];
    private readonly Change[] changes = new Change[ChangesKept];
    private int changesMade;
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
    public int Version { get; private set; }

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
    /// the straight way between two places, in plan. Changes too old to be remembered count as touching it.
    /// </summary>
    public bool ChangedNear(int version, Vector3 from, Vector3 to, float reach)
    {
        var (a, b) = (from.InPlan(), to.InPlan());
        var remembered = Math.Min(changesMade, ChangesKept);
        for (var back = 1; back <= remembered; back++)
        {
            var change = changes[(changesMade - back) % ChangesKept];
            if (change.Version <= version)
                return false;
            if (SegmentMeetsBox(a, b, change.Min - new Vector2(reach), change.Max + new Vector2(reach)))
                return true;
        }
        return changesMade > ChangesKept;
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
        var (min, max) = cut.BoundsInPlan;
        Record(before, min, max);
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
        changes[changesMade % ChangesKept] = new(Version, min, max);
        changesMade++;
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

namespace Kestrun.Platform;

/// <summary>Where one can walk: tiles of linked patches, each baked when it is first needed.</summary>
internal sealed partial class WalkableMesh(TileCache cache)
{
    private readonly Dictionary<TileKey, Tile> tiles = [];
    private readonly List<CutVolume> cuts = [];
    private readonly List<PatchLink> foundLinks = [];
    private readonly TileBaker baker = new();
    private float lowestFloor = float.MinValue;

    private sealed class Tile
    {
        public readonly List<TilePiece> Pieces = [];
        public Patch[]? Patches;
    }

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
            foreach (var key in tiles.Keys)
                Invalidate(key);
        }
    }

    public void Add(TilePiece[] pieces)
    {
        foreach (var piece in pieces)
        {
            if (!tiles.TryGetValue(piece.Key, out var tile))
                tiles[piece.Key] = tile = new();
            tile.Pieces.Add(piece);
            Invalidate(piece.Key);
        }
    }

    public void Remove(TilePiece[] pieces)
    {
        foreach (var piece in pieces)
        {
            var tile = tiles[piece.Key];
            tile.Pieces.Remove(piece);
            Invalidate(piece.Key);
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
        var (first, last) = (TileKey.At(cut.Min), TileKey.At(cut.Max));
        for (var z = first.Z; z <= last.Z; z++)
        for (var x = first.X; x <= last.X; x++)
            Invalidate(new(x, z));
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

namespace Kestrun.Platform;

/// <summary>Everything that decides a tile's patches. It never changes, so any thread may bake it, with the same result.</summary>
internal sealed record TileRecipe(TileKey Key, TilePiece[] Pieces, float LowestFloor)
{
    public ulong Fingerprint { get; } =
        NavigationTriangle.Mix(
            Pieces.Aggregate(0UL, (sum, piece) => sum + piece.Fingerprint),
            new(Key.X, LowestFloor, Key.Z)
        );
}

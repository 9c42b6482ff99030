namespace Kestrun.Platform;

/// <summary>The triangles of one collider that reach into one tile. It never changes once it has been split off.</summary>
internal sealed class TilePiece(TileKey key)
{
    /// <summary>Metres from the world's origin beyond which nothing is walkable, so that a vast ground plane stays affordable.</summary>
    private const float WorldReach = 1024;

    public TileKey Key { get; } = key;
    public List<NavigationTriangle> Triangles { get; } = [];

    /// <summary>A sum, so that the order of the triangles does not matter.</summary>
    public ulong Fingerprint { get; private set; }

    /// <summary>Sorts triangles, given as three corners each, into the tiles that they reach.</summary>
    public static TilePiece[] Split(ReadOnlySpan<Vector3> corners)
    {
        var border = new Vector3(NavigationGrid.BorderCells * NavigationGrid.CellSize);
        Dictionary<TileKey, TilePiece> pieces = [];
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            var triangle = new NavigationTriangle(corners[i], corners[i + 1], corners[i + 2]);
            var area = Vector3.Cross(triangle.B - triangle.A, triangle.C - triangle.A).LengthSquared();
            if (area == 0 || !float.IsFinite(area))
                continue;

            var fingerprint = triangle.Fingerprint;
            var first = TileKey.At(Vector3.Max(triangle.Min - border, new(-WorldReach)));
            var last = TileKey.At(Vector3.Min(triangle.Max + border, new(WorldReach)));
            for (var z = first.Z; z <= last.Z; z++)
            for (var x = first.X; x <= last.X; x++)
            {
                if (!pieces.TryGetValue(new(x, z), out var piece))
                    pieces[new(x, z)] = piece = new(new(x, z));
                piece.Triangles.Add(triangle);
                piece.Fingerprint += fingerprint;
            }
        }
        return [.. pieces.Values];
    }
}

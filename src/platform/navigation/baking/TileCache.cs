using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Kestrun.Platform;

/// <summary>
/// Baked tiles by the fingerprint of their content, in memory and on disk. It only ever saves time: a tile is the same
/// whether it is baked on demand, baked ahead by another thread or read back.
/// </summary>
/// <param name="mostFiles">Beyond this the oldest files go: each edit of a level leaves some that nothing asks for again.</param>
internal sealed class TileCache(string? folder, int mostFiles = 20_000)
{
    /// <summary>Raise it whenever the same triangles would bake differently.</summary>
    private const int BakeVersion = 3;
    private const int MostTilesInMemory = 20_000;

    private readonly ConcurrentDictionary<ulong, PatchShape[]> tiles = [];

    /// <summary>Outlives worlds, so that a level played again is not baked again.</summary>
    public static TileCache Shared { get; } = new(Path.Combine(AppContext.BaseDirectory, "navigation"));

    public PatchShape[] Get(TileRecipe recipe, TileBaker baker)
    {
        if (tiles.TryGetValue(recipe.Fingerprint, out var patches))
            return patches;
        if (tiles.Count > MostTilesInMemory)
            tiles.Clear();
        return tiles[recipe.Fingerprint] = Read(recipe) ?? baker.Bake(recipe);
    }

    /// <summary>Bakes and stores tiles in the background, so that the frame seldom has to.</summary>
    public Task Prepare(IReadOnlyList<TileRecipe> recipes, CancellationToken cancellation) =>
        Task.Factory.StartNew(
            () =>
            {
                var baker = new TileBaker();
                var hasWritten = false;
                foreach (var recipe in recipes.TakeWhile(_ => !cancellation.IsCancellationRequested))
                    hasWritten |= WriteIfMissing(recipe, Get(recipe, baker));
                if (hasWritten)
                    Prune();
            },
            TaskCreationOptions.LongRunning
        );

    private string FileOf(TileRecipe recipe) => Path.Combine(folder!, $"{recipe.Fingerprint:x16}.{BakeVersion}.tile");

    private PatchShape[]? Read(TileRecipe recipe)
    {
        if (folder is null || !File.Exists(FileOf(recipe)))
            return null;
        try
        {
            ReadOnlySpan<byte> bytes = File.ReadAllBytes(FileOf(recipe));
            if (bytes.Length >= sizeof(ulong) && BitConverter.ToUInt64(bytes) == Checksum(bytes[sizeof(ulong)..]))
                return MemoryMarshal.Cast<byte, PatchShape>(bytes[sizeof(ulong)..]).ToArray();
            File.Delete(FileOf(recipe));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The tile is baked instead.
        }
        return null;
    }

    private bool WriteIfMissing(TileRecipe recipe, PatchShape[] patches)
    {
        if (folder is null || File.Exists(FileOf(recipe)))
            return false;
        try
        {
            var body = MemoryMarshal.AsBytes(patches.AsSpan());
            var sideFile = Path.Combine(Directory.CreateDirectory(folder).FullName, Path.GetRandomFileName());
            File.WriteAllBytes(sideFile, [.. BitConverter.GetBytes(Checksum(body)), .. body]);
            File.Move(sideFile, FileOf(recipe), overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A read-only installation bakes again at each start.
            return false;
        }
    }

    private void Prune()
    {
        try
        {
            if (
                Directory.Exists(folder)
                && new DirectoryInfo(folder).GetFiles() is var files
                && files.Length > mostFiles
            )
                foreach (var file in files.OrderByDescending(file => file.LastWriteTimeUtc).Skip(mostFiles))
                    file.Delete();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What cannot be deleted only takes room.
        }
    }

    private static ulong Checksum(ReadOnlySpan<byte> bytes) =>
        BitConverter.ToUInt64(System.Security.Cryptography.SHA256.HashData(bytes));
}

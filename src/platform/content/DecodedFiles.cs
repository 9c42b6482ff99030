using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Kestrun.Platform;

/// <summary>
/// Remembers what files decoded to for as long as the process lives, so that only its first world pays for
/// decoding them. Worlds share the results and must not change them.
/// </summary>
internal sealed class DecodedFiles<T>
{
    private readonly ConcurrentDictionary<string, (byte[] Digest, Lazy<T> Value)> known = [];

    /// <summary>Calls <paramref name="decode"/> unless the file is as it was at an earlier call. Safe on any thread.</summary>
    public T Get(string fullPath, Func<T> decode)
    {
        byte[] digest = Digest(fullPath);
        var fresh = (digest, new Lazy<T>(decode));
        var entry = known.AddOrUpdate(fullPath, fresh, (_, old) => old.Digest.SequenceEqual(digest) ? old : fresh);
        return entry.Value.Value;
    }

    /// <summary>What the file decoded to, if it is remembered and the file is as it was; it waits for a decoding under way.</summary>
    public T? Find(string fullPath) =>
        known.TryGetValue(fullPath, out var entry) && entry.Digest.SequenceEqual(Digest(fullPath))
            ? entry.Value.Value
            : default;

    /// <summary>The files whose decoding has finished.</summary>
    public IEnumerable<string> Done =>
        known.Where(entry => entry.Value.Value.IsValueCreated).Select(entry => entry.Key);

    public static byte[] Digest(string fullPath) => SHA256.HashData(File.ReadAllBytes(fullPath));

    /// <summary>Stops remembering a file, and gives what it decoded to, if that is done.</summary>
    public (byte[] Digest, T Value)? Forget(string fullPath) =>
        known.TryRemove(fullPath, out var entry) && entry.Value.IsValueCreated
            ? (entry.Digest, entry.Value.Value)
            : null;
}

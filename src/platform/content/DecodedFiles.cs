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
        byte[] digest = SHA256.HashData(File.ReadAllBytes(fullPath));
        var fresh = (digest, new Lazy<T>(decode));
        var entry = known.AddOrUpdate(fullPath, fresh, (_, old) => old.Digest.SequenceEqual(digest) ? old : fresh);
        return entry.Value.Value;
    }
}

using System.Security.Cryptography;
using System.Text;

namespace Kestrun.Art;

/// <summary>The tool's own source, as it was compiled, and which of it each recipe rests on.</summary>
internal sealed class Sources
{
    private readonly List<SourceFile> files = [.. typeof(Sources).Assembly.GetManifestResourceNames().Select(Read)];

    /// <summary>
    /// A hash of the kit, the recipe's file, and every file that it reaches by naming a type.
    /// Files are named after their types, so editing one subject leaves the others fresh.
    /// </summary>
    public string Fingerprint(Type recipe)
    {
        var reached = files.Where(file => file.TypeName == recipe.Name).ToList();
        if (reached.Count == 0)
            throw new InvalidOperationException($"The recipe {recipe.Name} must stand in {recipe.Name}.cs.");

        for (var i = 0; i < reached.Count; i++)
        {
            var words = reached[i].Words;
            reached.AddRange([.. files.Where(f => !f.IsKit && words.Contains(f.TypeName)).Except(reached)]);
        }

        var hashes = reached.Concat(files.Where(file => file.IsKit)).Select(file => file.Hash);
        return Hash(string.Concat(hashes.Order(StringComparer.Ordinal)));
    }

    private static SourceFile Read(string path)
    {
        using var reader = new StreamReader(typeof(Sources).Assembly.GetManifestResourceStream(path)!);
        var text = reader.ReadToEnd();
        var words = string.Concat(text.Select(letter => char.IsLetterOrDigit(letter) ? letter : ' ')).Split(' ');
        // Extension methods are used without naming their type, so they count for every recipe.
        var isKit = path.Split('/', '\\') is ["kit" or "runner", _] || text.Contains("(this ");
        return new(Path.GetFileName(path).Split('.')[0], isKit, Hash(text), [.. words]);
    }

    private static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private sealed record SourceFile(string TypeName, bool IsKit, string Hash, HashSet<string> Words);
}

using System.Collections.Concurrent;
using System.Text;

namespace Kestrun.Art;

/// <summary>Where a recipe puts its files. Paths are those by which content names them: "models/props/Crate.glb".</summary>
public sealed class Output(string folder)
{
    private readonly ConcurrentBag<string> written = [];
    private readonly ConcurrentBag<string> read = [];

    /// <summary>The hand-written content, with what has been made so far.</summary>
    public ContentFiles Content => new(ContentFiles.Shipped().Roots[0], folder);

    public string[] Read => [.. read.Distinct().Order(StringComparer.Ordinal)];

    public string[] Written => [.. written.Distinct().Order(StringComparer.Ordinal)];

    /// <summary>Has the recipe made again whenever this file of the content changes.</summary>
    public void RestsOn(string path) => read.Add(path);

    public void Write(string path, byte[] bytes)
    {
        var file = Path.Combine(folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        written.Add(path);
    }

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public void Write(string path, Picture picture) => Write(path, picture.ToPng());

    /// <summary>Writes "models/<paramref name="name"/>.glb" with the given top-level nodes.</summary>
    public void Model(string name, params Part[] parts) => Write($"models/{name}.glb", new GltfWriter(parts).ToBytes());

    /// <summary>Writes a model of one node, named after the file.</summary>
    public void Model(string name, Shape shape) => Model(name, new Part(Path.GetFileName(name), shape));
}

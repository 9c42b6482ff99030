namespace Kestrun.Platform.Tests;

/// <summary>A content folder of a test's own, and a headless host that reads from it.</summary>
public sealed class TemporaryContent : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrun-");

    public TemporaryContent(params (string Path, string Text)[] files)
    {
        Write(ContentSettings.File, "{ tags: [Metal], layers: [Default, Water, Enemy] }");
        foreach (var (path, text) in files)
            Write(path, text);
        Host = new HeadlessHost(new GameSetup(typeof(TemporaryContent).Assembly, new ContentFiles(folder.FullName)));
    }

    public HeadlessHost Host { get; }

    public void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    public void Write(string path, byte[] bytes)
    {
        string file = Path.Combine(folder.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>Loads a scene with this text, and fails on any error.</summary>
    public void Play(string scene)
    {
        Write("scenes/Test.yaml", scene);
        Host.LoadScene("Test");
        Assert.Empty(Host.Errors);
    }

    public ContentCheck Check() => new(typeof(TemporaryContent).Assembly);

    public void Dispose()
    {
        Host.Dispose();
        folder.Delete(recursive: true);
    }
}

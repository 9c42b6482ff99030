/*
 * Gives a test its own temporary content folder, which the constructor seeds with a settings file.
 * A subclass adds files through Write and then calls Errors, which runs the check under a headless
 * host over that folder. Dispose deletes the folder and all in it.
 */
namespace Kestrun.Game.Tests;

/// <summary>Runs the content check on a few files that the test writes.</summary>
public abstract class ContentRuleTest : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrun-");

    protected ContentRuleTest() => Write(ContentSettings.File, "{ layers: [Default] }");

    public void Dispose()
    {
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected void Write(string path, string text)
    {
        var file = Path.Combine(folder.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    protected IReadOnlyList<string> Errors()
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, new ContentFiles(folder.FullName)));
        return new ContentCheck(GameAssembly.Value).Errors;
    }
}

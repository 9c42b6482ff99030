/*
 * Creates a world from the content, then prints what ContentCheck has gathered and a line of
 * totals. The exit code is 0 just when the list of errors is empty.
 */
using System.CommandLine;

namespace Kestrun.Workbench;

/// <summary><c>check</c>: loads all content and prints each problem as <c>file:line: message</c>.</summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var content = new Option<DirectoryInfo>("--content") { Description = "The content folder.", HelpName = "DIR" };
        var unused = new Option<bool>("--unused") { Description = "Also fail on component types that nothing uses." };
        var command = new Command("check", "Load all content and list its errors.")
        {
            content.AcceptExistingOnly(),
            unused,
        };
        // Without --content, Shipped gets null as its folder.
        command.SetAction(parsed =>
            Run(ContentFiles.Shipped(parsed.GetValue(content)?.FullName), parsed.GetValue(unused))
        );
        return command;
    }

    private static int Run(ContentFiles files, bool listUnused)
    {
        // The world is created before the check and disposed when the method returns.
        using var world = new GameSetup(GameAssembly.Value, files).CreateWorld();
        var check = new ContentCheck(GameAssembly.Value);
        var errors = check.Errors.Select(error => WithFolder(error, files)).ToList();
        // Unused types join the same list, so they count in the total and make the command fail.
        if (listUnused)
            errors.AddRange(check.UnusedComponents().Select(type => $"unused component: {type.Name}"));

        errors.ForEach(Console.WriteLine);
        Console.WriteLine($"{check.Scenes.Count} scenes, {check.Templates.Count} templates, {errors.Count} errors");
        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>Names the file from the working folder, so that an editor can jump to it.</summary>
    private static string WithFolder(string error, ContentFiles files)
    {
        // For "a/b.txt:12: message" the path is what precedes the first colon, and the tail ":12:
        // message" is kept. An error whose start is no known file passes unchanged.
        string path = error.Split(':')[0];
        return files.Find(path) is { } file ? Path.GetRelativePath(".", file) + error[path.Length..] : error;
    }
}

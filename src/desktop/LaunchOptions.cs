/*
 * Turns the command line into one LaunchOptions record and hands it to a callback, whose number
 * becomes the result of invoking the command. Command only declares the options and the action;
 * nothing is read until its caller parses and invokes what it returns. The library calls ParseSize
 * and UsualDataFolder back when it needs a value. A refused value becomes a parse error, and then
 * the callback does not run.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Kestrun.Desktop;

/// <summary>The game's command line.</summary>
internal sealed record LaunchOptions(
    string? Scene,
    Resolution Size,
    string DataFolder,
    string? ContentFolder,
    bool Touch
)
{
    /// <summary>
    /// Pixels, and inclusive: 16384 is accepted, 16385 is refused.
    /// </summary>
    private const int LargestSide = 16384;

    public static RootCommand Command(Func<LaunchOptions, int> run)
    {
        var scene = new Option<string?>("--scene") { HelpName = "NAME", Description = "The first scene." };
        var size = new Option<Resolution>("--size")
        {
            HelpName = "WxH",
            Description = "The window's size.",
            DefaultValueFactory = _ => new Resolution(1280, 720),
            CustomParser = ParseSize,
        };
        // Unlike the content folder, this one need not exist yet, so a first start passes.
        var data = new Option<DirectoryInfo>("--data")
        {
            HelpName = "DIR",
            Description = "Where progress and settings are kept.",
            DefaultValueFactory = _ => new DirectoryInfo(UsualDataFolder()),
        };
        // A named folder that is missing is a parse error; leaving the option out gives null.
        var content = new Option<DirectoryInfo>("--content")
        {
            HelpName = "DIR",
            Description = "The content folder.",
        }.AcceptExistingOnly();
        var touch = new Option<bool>("--touch") { Description = "Play as on a touch screen; the mouse is a finger." };

        var command = new RootCommand("Kestrun: get the survivors off the island.")
        {
            scene,
            size,
            data,
            content,
            touch,
        };
        command.SetAction(line =>
            run(
                new LaunchOptions(
                    line.GetValue(scene),
                    line.GetValue(size),
                    line.GetRequiredValue(data).FullName,
                    line.GetValue(content)?.FullName,
                    line.GetValue(touch)
                )
            )
        );
        return command;
    }

    /// <summary>
    /// DoNotVerify returns the path even when the folder is missing. Without it the result would be
    /// empty, and the data would land in a relative folder.
    /// </summary>
    private static string UsualDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Kestrun"
        );

    /// <summary>
    /// "1280x720" splits into two sides and passes. "1280" gives one part and "1280x720x2" three,
    /// so neither matches the pattern.
    /// </summary>
    private static Resolution ParseSize(ArgumentResult argument)
    {
        if (
            argument.Tokens[0].Value.Split('x') is [var across, var down]
            && IsSide(across, out var width)
            && IsSide(down, out var height)
        )
            return new Resolution(width, height);

        argument.AddError("The size must be written like 1280x720.");
        return default;
    }

    /// <summary>
    /// Text that is no number or overflows an int fails in TryParse; zero and negative sides fail
    /// the range.
    /// </summary>
    private static bool IsSide(string text, out int pixels) =>
        int.TryParse(text, out pixels) && pixels is > 0 and <= LargestSide;
}

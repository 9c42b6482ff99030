/*
 * Turns the command line into play options and runs the matching scenarios one by one. The options
 * are static fields because Create registers them and Run and OptionsFrom read their values back
 * from the parse result. The exit code is 1 if nothing matches or any scenario fails.
 */
using System.CommandLine;
using Kestrun.Scenarios;

namespace Kestrun.Workbench;

/// <summary><c>play NAME</c>: runs scenarios, and ends each with a line that says how it went.</summary>
internal static class PlayCommand
{
    /// <summary>
    /// The name may be left out so that --list can stand alone; the validator in Create demands one
    /// of the two.
    /// </summary>
    private static readonly Argument<string?> Name = new("NAME")
    {
        Description = "A scenario, or the start of several names and a *.",
        Arity = ArgumentArity.ZeroOrOne,
    };

    private static readonly Option<bool> List = new("--list") { Description = "Name the scenarios, and run none." };
    private static readonly Option<bool> Window = new("--window") { Description = "Show the play, at its real speed." };
    private static readonly Option<int> Seed = new("--seed") { Description = "The random seed.", HelpName = "N" };

    private static readonly Option<int> Fps = new("--fps")
    {
        Description = "Frames for each second of the play.",
        HelpName = "N",
        DefaultValueFactory = _ => PlayOptions.DefaultFramesPerSecond,
    };

    private static readonly Option<string?> Shots = new("--shots")
    {
        Description = "Save the scenarios' screenshots here. Needs a display.",
        HelpName = "DIR",
    };

    public static Command Create()
    {
        var command = new Command("play", "Run scenarios.") { Name, List, Window, Seed, Fps, Shots };
        command.Validators.Add(parsed =>
        {
            if (parsed.GetResult(Name)?.Tokens is null or [] && !parsed.GetValue(List))
                parsed.AddError("Give a scenario's NAME, or --list.");
        });
        // Rejects 0 and below, which would leave a second without frames. Text that isn't a number
        // passes this test and is left to the parser's own conversion.
        Fps.Validators.Add(parsed =>
        {
            if (parsed.Tokens is [var token] && int.TryParse(token.Value, out int fps) && fps < 1)
                parsed.AddError("--fps must be at least 1.");
        });
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult parsed)
    {
        // The name can be missing here just with --list, which then names every scenario.
        string pattern = parsed.GetValue(Name) ?? "*";
        var scenarios = Playbill.Matching(pattern);
        if (scenarios.Count == 0)
        {
            Console.Error.WriteLine($"No scenario matches '{pattern}'. See play --list.");
            return 1;
        }

        if (parsed.GetValue(List))
        {
            scenarios.ForEach(scenario => Console.WriteLine(scenario.Name));
            return 0;
        }

        bool allOk = true;
        // Select is lazy, so a scenario runs when the loop reaches it, and its outcome is printed
        // before the next one starts.
        foreach (var outcome in scenarios.Select(scenario => scenario.Run(OptionsFrom(parsed))))
        {
            Console.WriteLine(outcome);
            // A failure is remembered but doesn't stop the scenarios after it.
            allOk &= outcome.IsOk;
        }

        return allOk ? 0 : 1;
    }

    /// <summary>
    /// Called anew for each scenario, so each gets its own options.
    /// </summary>
    private static PlayOptions OptionsFrom(ParseResult parsed)
    {
        var options = new PlayOptions
        {
            Seed = parsed.GetValue(Seed),
            FramesPerSecond = parsed.GetValue(Fps),
            ShotsFolder = parsed.GetValue(Shots),
        };
        bool isWatched = parsed.GetValue(Window);
        // Screenshots need a stage to draw on, so --shots opens one even without --window, passing
        // false for isWatched. With neither, OpenStage keeps its default.
        return isWatched || options.ShotsFolder != null
            ? options with
            {
                OpenStage = setup => WindowStage.Open(setup, isWatched),
            }
            : options;
    }
}

/*
 * Defines the command line for drawing a subject to a picture file, and carries it out. Create
 * binds the arguments and options to Run, which opens a studio, lets Take choose the kind of
 * picture, saves it and reports costs and errors. Take stages the subject first, then sets the
 * time of day and camera, plays the wait, and only then photographs.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Kestrun.Desktop;

namespace Kestrun.Workbench;

/// <summary><c>shot SUBJECT OUT.png</c>: a picture of a scene, a template, a model or a clip.</summary>
internal static class ShotCommand
{
    private static readonly Argument<string> Subject = new("SUBJECT")
    {
        Description =
            "A scene (Level01, or several joined by +), a template (people/raider) or a model (models/cars/Van.glb). "
            + "A level or quest of the campaign is shown as a player arrives in it.",
    };
    private static readonly Argument<FileInfo> Output = new("OUT.png");
    private static readonly Option<Vector3?> From = Point(
        "--from",
        "Where the camera stands, in place of the scene's own or the four sides."
    );
    private static readonly Option<Vector3?> At = Point("--at", "What it looks at.");
    private static readonly Option<string> Clip = new("--clip")
    {
        Description = "Shows the subject in this clip (models/people/Clips.glb#Walk) as a strip.",
    };
    private static readonly Option<float?> Time = new("--time")
    {
        Description = "The time of day: 0.5 is noon and 0.75 is sunset.",
    };
    private static readonly Option<float> Wait = new("--wait")
    {
        Description = "Seconds to play first.",
        DefaultValueFactory = _ => 0.1f,
    };
    private static readonly Option<int> Level = new("--quality")
    {
        Description = "0 to 5.",
        DefaultValueFactory = _ => Quality.DefaultLevel,
    };

    public static Command Create()
    {
        var command = new Command("shot", "Draw a scene, a template from four sides, or a clip as a strip.")
        {
            Subject,
            Output,
            From,
            At,
            Clip,
            Time,
            Wait,
            Level,
        };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult parsed)
    {
        using var studio = new Studio(parsed.GetValue(Level));
        Take(studio, parsed).Save(parsed.GetRequiredValue(Output).FullName);
        // These are the counts of the last frame drawn, not a sum over the cells of a contact
        // sheet.
        FrameCounts counts = studio.Darkroom.Renderer.LastFrame;
        Console.WriteLine($"{counts.DrawCalls} draw calls, {counts.Triangles} triangles");
        foreach (string error in studio.Host.Errors)
            Console.Error.WriteLine(error);
        // Logged errors make the exit code 1, though the picture has been saved by then.
        return studio.Host.Errors.Count == 0 ? 0 : 1;
    }

    private static Texture Take(Studio studio, ParseResult parsed)
    {
        string name = parsed.GetRequiredValue(Subject);
        SceneObject? subject = studio.Stage(name);
        if (parsed.GetValue(Time) is { } time)
            Studio.SetTimeOfDay(time);
        // Aims before the wait, so that the seconds played already have the camera in its place.
        if (parsed.GetValue(From) is { } viewpoint)
            studio.Aim(viewpoint, parsed.GetValue(At) ?? Vector3.Zero);
        studio.Play(parsed.GetValue(Wait));

        // A viewpoint takes precedence: with --from, --clip has no effect and a template gets one
        // picture instead of four. --at counts only together with --from, and defaults to the
        // origin.
        if (parsed.GetValue(From) is { } from)
            return studio.Photograph(from, parsed.GetValue(At) ?? Vector3.Zero);
        // Staging returned no single object to circle, so the scene's own camera takes the picture
        // and --clip is not read.
        if (subject is null)
            return Camera.Main is null
                ? throw new ContentException(name, "the scene has no main camera; give --from and --at")
                : studio.Darkroom.Photograph();
        return parsed.GetValue(Clip) is { } clip
            ? ContactSheet.Strip(studio, subject, Assets.Load<AnimationClip>(clip))
            : ContactSheet.FourSides(studio, subject);
    }

    private static Option<Vector3?> Point(string name, string description) =>
        new(name)
        {
            Description = description,
            HelpName = "x,y,z",
            CustomParser = ParsePoint,
        };

    private static Vector3? ParsePoint(ArgumentResult argument)
    {
        // The pattern needs exactly three parts that are all numbers: 1,2.5,-3 passes, while 1,2
        // and 1,x,3 fall through to the error.
        if (argument.Tokens[0].Value.Split(',').Select(Number).ToArray() is [{ } x, { } y, { } z])
            return new(x, y, z);

        argument.AddError("A point is written x,y,z.");
        return null;

        // The invariant culture keeps the point as the decimal mark on every machine, which
        // matters as the comma separates the coordinates.
        static float? Number(string text) =>
            float.TryParse(text, CultureInfo.InvariantCulture, out float value) ? value : null;
    }
}

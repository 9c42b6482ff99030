using System.Diagnostics;

namespace Kestrun.Workbench;

/// <summary>Starts the workbench again, to measure one figure and nothing else.</summary>
internal static class FreshProcess
{
    private const string StartedAt = "KESTRUN_BENCH_STARTED_AT";

    public static bool IsThisOne => Environment.GetEnvironmentVariable(StartedAt) is not null;

    /// <summary>The time since this process was asked for, the runtime's own start included.</summary>
    public static TimeSpan Age => Stopwatch.GetElapsedTime(long.Parse(Environment.GetEnvironmentVariable(StartedAt)!));

    /// <summary>Measures the figure when first called, and remembers it.</summary>
    public static Func<double> Measurer(string figure)
    {
        double? value = null;
        return () => value ??= Measure(figure);
    }

    private static double Measure(string figure)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(FreshProcess).Assembly.Location, "bench", figure])
        {
            RedirectStandardOutput = true,
            Environment = { [StartedAt] = $"{Stopwatch.GetTimestamp()}" },
        };
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            start.Environment.TryAdd("SDL_VIDEO_DRIVER", "offscreen");

        using var process = Process.Start(start)!;
        string row = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? double.Parse(row[figure.Length..])
            : throw new InvalidOperationException($"The process that measured {figure} failed.");
    }
}

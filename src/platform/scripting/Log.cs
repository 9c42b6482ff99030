namespace Kestrun.Platform;

/// <summary>The process's log. Lines go to the listeners, or to the console while there are none.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string text, SceneThing? source = null) => Write(LogLevel.Info, text, source);

    public static void Warning(string text, SceneThing? source = null) => Write(LogLevel.Warning, text, source);

    public static void Error(string text, SceneThing? source = null) => Write(LogLevel.Error, text, source);

    /// <summary>A fault in the content needs no stack trace; anything else does.</summary>
    public static void Exception(Exception exception, SceneThing? source = null) =>
        Error(exception is ContentException ? exception.Message : exception.ToString(), source);

    private static void Write(LogLevel level, string text, SceneThing? source)
    {
        var entry = new LogEntry(level, source is null ? text : $"{source}: {text}");
        if (Written is { } listeners)
            listeners(entry);
        else
            (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(entry);
    }
}

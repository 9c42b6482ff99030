/*
 * Formats a log line: a warning reads "warning: text", info stays bare.
 */
namespace Kestrun.Platform;

public readonly record struct LogEntry(LogLevel Level, string Text)
{
    public override string ToString() =>
        Level == LogLevel.Info ? Text : $"{Level.ToString().ToLowerInvariant()}: {Text}";
}

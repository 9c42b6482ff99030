/*
 * Grades log lines; without listeners, only Info goes to standard output.
 */
namespace Kestrun.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

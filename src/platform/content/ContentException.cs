namespace Kestrun.Platform;

/// <summary>A fault in a content file, worded for the person who wrote it.</summary>
public sealed class ContentException(string file, int line, string problem)
    : Exception(line > 0 ? $"{file}:{line}: {problem}" : $"{file}: {problem}")
{
    public ContentException(string file, string problem)
        : this(file, 0, problem) { }

    public ContentException(SourceLine place, string problem)
        : this(place.File, place.Line, problem) { }

    public string File { get; } = file;

    /// <summary>Counted from 1; 0 when the fault has no line.</summary>
    public int Line { get; } = line;

    public string Problem { get; } = problem;
}

namespace Kestrun.Platform;

/// <summary>A place in a content file. The file is named as data names it: <c>templates/raider.yaml</c>.</summary>
public readonly record struct SourceLine(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}

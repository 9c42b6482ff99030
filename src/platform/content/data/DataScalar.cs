namespace Kestrun.Platform;

/// <summary>A single value, still as the text that was written.</summary>
public sealed class DataScalar(SourceLine source, string text, bool quoted = false) : DataNode(source)
{
    public string Text { get; } = text;

    public override bool IsEmpty => !quoted && (Text is "" or "~" or "null");

    protected override string Description => IsEmpty ? "nothing" : $"'{Text}'";
}

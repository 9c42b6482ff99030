namespace Kestrun.Platform;

/// <summary>A piece of a YAML file that knows where it was written. Nodes never change, so they can be shared.</summary>
public abstract class DataNode(SourceLine source)
{
    public SourceLine Source { get; } = source;

    /// <summary>True where the file has nothing, <c>~</c> or <c>null</c>.</summary>
    public virtual bool IsEmpty => false;

    /// <summary>How an error message speaks of this node.</summary>
    protected abstract string Description { get; }

    public ContentException Error(string message) => new(Source, message);

    public ContentException Expected(string what) => Error($"expected {what}, found {Description}");

    public string AsText(string expected = "a text") =>
        this is DataScalar scalar ? scalar.Text : throw Expected(expected);

    public DataList AsList(string expected = "a list") =>
        this as DataList ?? (IsEmpty ? new DataList(Source, []) : throw Expected(expected));

    public DataMap AsMap(string expected = "keys and values") =>
        this as DataMap ?? (IsEmpty ? new DataMap(Source, []) : throw Expected(expected));

    /// <summary>The entries of a list, or a lone value as the only entry.</summary>
    public IReadOnlyList<DataNode> OneOrMany() => this is DataList || IsEmpty ? AsList().Items : [this];
}

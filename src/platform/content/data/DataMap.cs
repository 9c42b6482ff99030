namespace Kestrun.Platform;

/// <summary>Keys and their values, in the order of the file.</summary>
public sealed class DataMap(SourceLine source, IReadOnlyList<(DataScalar Key, DataNode Value)> entries)
    : DataNode(source)
{
    public IReadOnlyList<(DataScalar Key, DataNode Value)> Entries { get; } = entries;

    protected override string Description => "keys and values";

    public DataNode? this[string key]
    {
        get
        {
            for (int i = 0; i < Entries.Count; i++)
                if (Entries[i].Key.Text == key)
                    return Entries[i].Value;
            return null;
        }
    }

    public DataNode Require(string key) => this[key] ?? throw Error($"'{key}' is missing");

    /// <summary>An error for each key that is not one of <paramref name="known"/>.</summary>
    public IEnumerable<ContentException> UnknownKeys(IReadOnlyCollection<string> known) =>
        Entries
            .Where(entry => !known.Contains(entry.Key.Text))
            .Select(entry => entry.Key.Error($"unknown key '{entry.Key.Text}'{Spelling.Hint(entry.Key.Text, known)}"));
}

/*
 * Pairs the entries of a list with the line where it starts.
 */
namespace Kestrun.Platform;

public sealed class DataList(SourceLine source, IReadOnlyList<DataNode> items) : DataNode(source)
{
    public IReadOnlyList<DataNode> Items { get; } = items;

    protected override string Description => $"a list of {Items.Count}";
}

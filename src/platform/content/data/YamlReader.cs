/*
 * Builds a tree of data nodes by pulling events from a YAML parser one at a time. Read makes a new
 * reader for each text, and ReadNode descends through ReadList and ReadMap, which call it back for
 * their contents. Each of these leaves the parser just past what it has read, so the calls must
 * keep the order of the events. Parser failures come out as content exceptions with a file and
 * line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using ScalarEvent = YamlDotNet.Core.Events.Scalar;

namespace Kestrun.Platform;

/// <summary>Turns YAML text into <see cref="DataNode"/>s. Anchors, aliases and the merge key are resolved here.</summary>
public sealed class YamlReader
{
    private const string MergeKey = "<<";

    private readonly Dictionary<AnchorName, DataNode> anchors = [];
    private readonly Parser parser;
    private readonly string file;

    private YamlReader(string text, string file)
    {
        parser = new Parser(new StringReader(text));
        this.file = file;
    }

    private SourceLine Here => new(file, (int)(parser.Current?.Start.Line ?? 1));

    /// <exception cref="ContentException">The text is not YAML.</exception>
    public static DataNode Read(string text, string file)
    {
        var reader = new YamlReader(text, file);
        try
        {
            return reader.ReadDocument();
        }
        catch (YamlException error)
        {
            throw new ContentException(new SourceLine(file, (int)error.Start.Line), $"broken YAML: {error.Message}");
        }
        catch (InvalidOperationException)
        {
            // The library's scanner fails in this way on some brackets that are never closed.
            throw new ContentException(reader.Here, "broken YAML: expected a closing bracket");
        }
    }

    private DataNode ReadDocument()
    {
        parser.Consume<StreamStart>();
        // Text without a document becomes an empty scalar, which AsMap and AsList take as having
        // no entries.
        if (!parser.TryConsume<DocumentStart>(out _))
            return new DataScalar(new SourceLine(file, 1), "");

        var root = ReadNode();
        parser.Consume<DocumentEnd>();
        // Accept only looks at the next event, so a second document is noticed here and refused.
        return parser.Accept<StreamEnd>(out _) ? root : throw new ContentException(Here, "expected one document only");
    }

    private DataNode ReadNode()
    {
        if (parser.Accept<AnchorAlias>(out var alias))
        {
            // An anchor is stored once its node is complete, so an alias inside that node cannot
            // refer to it and the tree has no cycles.
            var aliased = anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(Here, $"broken YAML: no anchor '&{alias.Value}' above this line");
            parser.MoveNext();
            return aliased;
        }

        var start = parser.Consume<NodeEvent>();
        var source = new SourceLine(file, (int)start.Start.Line);
        // The style is kept because a quoted "null" or "" is text, while a plain one counts as
        // empty.
        DataNode node = start switch
        {
            ScalarEvent scalar => new DataScalar(source, scalar.Value, quoted: scalar.Style != ScalarStyle.Plain),
            SequenceStart => ReadList(source),
            _ => ReadMap(source),
        };
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = node;
        return node;
    }

    private DataList ReadList(SourceLine source)
    {
        var items = new List<DataNode>();
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return new DataList(source, items);
    }

    private DataMap ReadMap(SourceLine source)
    {
        var entries = new List<(DataScalar Key, DataNode Value)>();
        var merged = new List<(DataScalar Key, DataNode Value)>();
        var keys = new HashSet<string>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var keyNode = ReadNode();
            var key = keyNode as DataScalar ?? throw keyNode.Expected("a key");
            var value = ReadNode();
            if (key.Text == MergeKey)
                merged.AddRange(value.OneOrMany().SelectMany(map => map.AsMap().Entries));
            else if (keys.Add(key.Text))
                entries.Add((key, value));
            else
                throw key.Error($"the key '{key.Text}' is written twice");
        }

        // Keys written in the map itself are already in the set, so they win wherever the merge
        // key stands, and the first of several merged maps wins over later ones. Own a: 1 with
        // merged a: 2 and b: 3 gives b: 3, a: 1.
        entries.InsertRange(0, merged.Where(entry => keys.Add(entry.Key.Text)));
        return new DataMap(source, entries);
    }
}

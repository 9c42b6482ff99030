/*
 * Turns a data document into an AnimatorGraph, using one reader per call whose graph field
 * collects the result. Clips come first, then parameters, then layers, because a layer's speedBy
 * and its transitions look parameters up by name. Within a layer, states are read before the
 * transition lines that TransitionParser links to them. A failed check throws, so no partly built
 * graph is returned.
 */
namespace Kestrun.Platform;

/// <summary>Reads an <see cref="AnimatorGraph"/> and checks every name in it.</summary>
internal sealed partial class GraphReader
{
    private readonly AnimatorGraph graph = new();
    private readonly List<Model> libraries = [];

    public static AnimatorGraph Read(DataNode document) => new GraphReader().ReadGraph(document.AsMap());

    private AnimatorGraph ReadGraph(DataMap file)
    {
        file.Allowing("clips", "floats", "ints", "bools", "triggers", "layers");
        libraries.AddRange((file["clips"]?.OneOrMany() ?? []).Select(LoadAt<Model>));
        ReadParameters(file["floats"], value => value.AsFloat());
        ReadParameters(file["ints"], value => value.AsFloat());
        ReadParameters(file["bools"], value => value.AsBool() ? 1 : 0);
        // A bare name does not reach this function, so triggers start at 0 and the throw runs only
        // for an entry with a value.
        ReadParameters(file["triggers"], value => throw value.Error("a trigger has no first value"), areTriggers: true);

        foreach (var (_, layer) in file.Require("layers").AsMap("layers by name").Entries)
            graph.Layers.Add(ReadLayer(layer.AsMap()));
        return graph;
    }

    /// <summary>Each entry is a name, or <c>name: first value</c>.</summary>
    private void ReadParameters(DataNode? list, Func<DataNode, float> readValue, bool areTriggers = false)
    {
        foreach (var entry in list?.OneOrMany() ?? [])
        {
            var (name, value) = entry is DataMap { Entries: [var only] }
                ? (only.Key.Text, readValue(only.Value))
                : (entry.AsText("a parameter's name"), 0);
            // The index is taken before Defaults grows, so Defaults[i] is the first value of
            // parameter i. With speed: 2 under floats and jump under bools, speed gets index 0,
            // jump gets 1, and Defaults becomes 2, 0. The four kinds share one name table, so a
            // float and a bool cannot have the same name.
            if (!graph.Parameters.TryAdd(name, new AnimatorParameter(graph.Defaults.Count, areTriggers)))
                throw entry.Error($"the parameter '{name}' is declared twice");
            graph.Defaults.Add(value);
        }
    }

    private GraphLayer ReadLayer(DataMap map)
    {
        map.Allowing("mask", "additive", "weight", "rootMotion", "states", "transitions");
        var additive = map["additive"]?.AsBool() ?? false;
        // An explicit rootMotion wins; without one, only a layer that has no mask and is not
        // additive moves the root. A missing weight means 1, and 1.5 is cut to 1.
        var layer = new GraphLayer
        {
            Mask = [.. (map["mask"]?.OneOrMany() ?? []).Select(bone => bone.AsText("a bone's name"))],
            Additive = additive,
            Weight = Math.Clamp(map["weight"]?.AsFloat() ?? 1, 0, 1),
            MovesRoot = map["rootMotion"]?.AsBool() ?? (map["mask"] is null && !additive),
        };

        // Order matters: LayerPlayback starts in States[0], the first state added here.
        foreach (var (name, state) in map.Require("states").AsMap("states by name").Entries)
            layer.States.Add(ReadState(name.Text, state));
        if (layer.States.Count == 0)
            throw map.Error("a layer needs at least one state");

        var parser = new TransitionParser(layer, graph.Parameters);
        foreach (var line in map["transitions"]?.AsList().Items ?? [])
        {
            try
            {
                parser.Add(line.AsText("a transition"));
            }
            catch (FormatException error)
            {
                throw line.Error(error.Message);
            }
        }
        return layer;
    }

    private GraphState ReadState(string name, DataNode node)
    {
        if (node.IsEmpty)
            return new GraphState(name, motion: null, speed: null);

        // Only a map can carry speedBy; any other node leaves the state at its normal speed.
        var speedParameter = (node as DataMap)?["speedBy"] is { } speedBy ? ParameterAt(speedBy) : null;
        return new GraphState(name, ReadMotion(node, speed: 1, loops: null, isState: true), speedParameter);
    }

    private AnimatorParameter ParameterAt(DataNode node)
    {
        var name = node.AsText("a parameter's name");
        return graph.Parameters.GetValueOrDefault(name)
            ?? throw node.Error($"the graph has no parameter '{name}'{Spelling.Hint(name, graph.Parameters.Keys)}");
    }

    private static T LoadAt<T>(DataNode node)
        where T : Asset
    {
        try
        {
            return Assets.Load<T>(node.AsText("a path"));
        }
        catch (ContentException error)
        {
            throw node.Error(error.Message);
        }
    }
}

/*
 * Reads the motions of a graph, which are single clips or blends of further motions. ReadMotion
 * calls itself for each child of a blend and ends at ReadClip, which finds the clip and enters it
 * in graph.Clips. A ClipMotion keeps its clip's index in that list, so entries must not be moved
 * or removed afterwards.
 */
namespace Kestrun.Platform;

internal sealed partial class GraphReader
{
    private static readonly string[] MotionKeys = ["clip", "blend", "of", "speed", "loop"];

    /// <summary>A blend hands its speed and its loop flag down to the motions in it.</summary>
    private Motion ReadMotion(DataNode node, float speed, bool? loops, bool isState = false)
    {
        if (node is not DataMap map)
            return ReadClip(node, speed, loops);

        // Nested calls leave isState false, so speedBy is allowed only in a state's own map.
        map.Allowing(isState ? [.. MotionKeys, "speedBy"] : MotionKeys);
        loops = map["loop"]?.AsBool() ?? loops;
        // Speeds multiply on the way down while the innermost loop flag wins: a blend at 2 with a
        // child at -0.5 plays that child backwards at 1. Zero is refused because ClipMotion
        // divides by the speed.
        speed *= map["speed"]?.AsFloat() ?? 1;
        if (speed == 0)
            throw map.Error("a motion's speed cannot be 0");
        if (map["blend"] is not { } blend)
            return ReadClip(map.Require("clip"), speed, loops);

        var axes = blend.OneOrMany().Select(axis => ParameterAt(axis).Index).ToArray();
        var children = ReadPlaces(map.Require("of"), axes.Length);
        Motion[] motions = [.. children.Select(child => ReadMotion(child.Motion, speed, loops))];
        return axes switch
        {
            [var x] => new LineBlend(x, [.. children.Select(child => child.Place.X)], motions),
            [var x, var y] => new PlaneBlend(x, y, [.. children.Select(child => child.Place)], motions),
            _ => throw blend.Expected("one or two parameters"),
        };
    }

    /// <summary>
    /// In a list for one parameter, each motion's place is its index: 0, 1, 2. The result is sorted
    /// by X, and places and motions stay paired.
    /// </summary>
    private static List<(Vector2 Place, DataNode Motion)> ReadPlaces(DataNode node, int axes)
    {
        var children =
            node is DataList list && axes == 1
                ? list.Items.Select((motion, index) => (Place: new Vector2(index, 0), Motion: motion))
                : node.AsMap("places and their motions")
                    .Entries.Select(entry => (Place: ReadPlace(entry.Key, axes), Motion: entry.Value));
        var sorted = children.OrderBy(child => child.Place.X).ToList();
        // Whole places are compared, so with two parameters "0 1" and "0 -1" may share an X.
        if (sorted.Count == 0 || sorted.DistinctBy(child => child.Place).Count() < sorted.Count)
            throw node.Error("a blend needs at least one motion, and each at a place of its own");
        return sorted;
    }

    /// <summary>
    /// With two parameters "0.5 -1" becomes (0.5, -1), while a lone "0.5" throws, as does anything
    /// that is not a number.
    /// </summary>
    private static Vector2 ReadPlace(DataScalar key, int axes) =>
        key.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(AnimationData.ParseNumber).ToArray() switch
        {
            [{ } x] when axes == 1 => new Vector2(x, 0),
            [{ } x, { } y] when axes == 2 => new Vector2(x, y),
            _ => throw key.Expected("one number for each of the blend's parameters"),
        };

    private ClipMotion ReadClip(DataNode node, float speed, bool? loops)
    {
        var name = node.AsText("a clip's name");
        // A name with a slash is loaded as an asset; any other is looked up in the libraries.
        var clip = name.Contains('/') ? LoadAt<AnimationClip>(node) : ClipFromLibraries(node, name);
        if (!graph.Clips.Contains(clip))
            graph.Clips.Add(clip);
        // With no loop flag from the motion or a blend above it, the clip's own wrap decides, and
        // Hold counts as not looping.
        return new ClipMotion(clip, graph.Clips.IndexOf(clip), speed, loops ?? clip.Wrap == ClipWrap.Loop);
    }

    private AnimationClip ClipFromLibraries(DataNode node, string name)
    {
        // The first library that has the name wins.
        if (libraries.Find(library => library.ClipNames.Contains(name)) is { } owner)
            return owner.Clip(name);

        var hint = Spelling.Hint(name, [.. libraries.SelectMany(library => library.ClipNames)]);
        throw node.Error($"no model under 'clips' has a clip '{name}'{hint}");
    }
}

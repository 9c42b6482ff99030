/*
 * Builds an AnimationClip from a parsed document. Read walks the tracks by node and then by keyed
 * value, and ReadTrack parses the keys through ReadKeys and bakes them into a Track, so that
 * curves are worked out once and playback only samples. Bad input throws, so no partial clip is
 * returned.
 */
namespace Kestrun.Platform;

/// <summary>Reads a hand-written clip. The format is described in <c>docs/animation.md</c>.</summary>
internal static class ClipReader
{
    private const string CurveKey = "curve";

    public static AnimationClip Read(string name, DataNode document)
    {
        var file = document.AsMap().Allowing("wrap", "length", CurveKey, "tracks", "events");
        var curve = file[CurveKey]?.AsChoice<KeyCurve>() ?? KeyCurve.Smooth;
        var tracks = new List<Track>();
        foreach (var (node, values) in file["tracks"]?.AsMap().Entries ?? [])
        {
            foreach (var (key, _) in values.AsMap().Entries)
                tracks.Add(ReadTrack(node.Text, key, values.AsMap(), curve));
        }

        var wrap = file["wrap"]?.AsChoice<ClipWrap>() ?? ClipWrap.Once;
        var events = (file["events"]?.AsList().Items ?? []).Select(ReadEvent);
        var clip = new AnimationClip(name, tracks, wrap, events, file["length"]?.AsFloat());
        // Without a given length the clip ends at its latest key or event, so only a negative
        // event time can fail here. A given length of 1 rejects an event at 1.2.
        if (clip.Length < 0 || clip.Events.Any(clipEvent => clipEvent.Time < 0 || clipEvent.Time > clip.Length))
            throw file.Error("every event must lie between 0 and the clip's length");
        return clip;
    }

    private static Track ReadTrack(string node, DataScalar key, DataMap values, KeyCurve curve)
    {
        Keyframes Keys(string name) => ReadKeys(values.Require(name), curve, Values.AsVector3);

        // Angles are interpolated before they become quaternions, so two unstepped keys can
        // describe a whole turn, whose end quaternions alone would show no movement.
        return key.Text switch
        {
            "position" => Keys(key.Text).Bake(new(node, TrackKind.Position), value => value.AsVector4()),
            "scale" => Keys(key.Text).Bake(new(node, TrackKind.Scale), value => value.AsVector4()),
            "rotation" => Keys(key.Text)
                .Bake(new(node, TrackKind.Rotation), angles => Quaternion.FromAngles(angles).AsVector4()),
            "lookAt" => BakeGaze(node, Keys("position"), Keys(key.Text)),
            _ when key.Text.Contains('.') => ReadKeys(values.Require(key.Text), curve, value => new Vector3(
                    value.AsFloat()
                ))
                .Bake(new(node, TrackKind.Field, key.Text), value => value.AsVector4()),
            _ => throw key.Expected("position, rotation, lookAt, scale or Component.field"),
        };
    }

    /// <summary>
    /// Needs a position track beside lookAt. Union drops times that both share, because a Track's
    /// times must strictly rise: eye keys at 0 and 1 with goal keys at 0 and 0.5 give 0, 0.5 and 1
    /// before subdividing.
    /// </summary>
    private static Track BakeGaze(string node, Keyframes eye, Keyframes goal)
    {
        var times = Keyframes.Subdivided([.. eye.Times.Union(goal.Times).Order()]);
        var rotations = times.Select(time => Quaternion.Facing(goal.At(time) - eye.At(time)).AsVector4());
        return new Track(new(node, TrackKind.Rotation), times, [.. rotations]);
    }

    private static Keyframes ReadKeys(DataNode node, KeyCurve curve, Func<DataNode, Vector3> readValue)
    {
        var map = node.AsMap("times and their values");
        // The curve key sits among the times and must go before they are parsed as numbers.
        var keys = map.Entries.Where(entry => entry.Key.Text != CurveKey).ToList();
        float[] times = [.. keys.Select(key => key.Key.AsFloat())];
        // Equal times fail too, as Keyframes divides by the gap between neighbours.
        if (times.Length == 0 || times[0] < 0 || times.Zip(times.Skip(1)).Any(pair => pair.First >= pair.Second))
            throw node.Error("a track needs at least one key, with times that rise from 0 or later");
        return new Keyframes(
            times,
            [.. keys.Select(key => readValue(key.Value))],
            map[CurveKey]?.AsChoice<KeyCurve>() ?? curve
        );
    }

    private static ClipEvent ReadEvent(DataNode node)
    {
        var map = node.AsMap().Allowing("time", "call", "argument");
        var given = map["argument"];
        // 3 travels as an int, 2.5 as a float, other content as text, and a missing argument as
        // null.
        var argument = given?.NumberOrNull() is { } number ? ClipEvent.NumberArgument(number) : given?.AsText();
        return new ClipEvent(map.Require("time").AsFloat(), map.Require("call").AsText(), argument);
    }
}

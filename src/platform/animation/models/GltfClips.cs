/*
 * Converts one glTF animation into an AnimationClip in our axes, taking the loop flag and the
 * events from the animation's extras. Read passes each channel through ReadTrack, which chooses a
 * sampler and an axis conversion by the animated property and hands both to ReadKeys. Events go
 * through ReadEvent. No state is kept between calls, and bad data surfaces as an exception that
 * Model.ReadClip wraps.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Gltf = SharpGLTF.Schema2;

namespace Kestrun.Platform;

/// <summary>Turns a glTF animation into a clip. The loop flag and the events are in its extras.</summary>
internal static class GltfClips
{
    public static AnimationClip Read(Gltf.Animation animation, string name)
    {
        // OfType drops the nulls that ReadTrack returns for a channel without a target node or
        // with a property other than translation, rotation and scale.
        Track[] tracks = [.. animation.Channels.Select(ReadTrack).OfType<Track>()];
        var extras = animation.Extras as JsonObject;
        var wrap = extras?["loop"]?.GetValue<bool>() == true ? ClipWrap.Loop : ClipWrap.Once;
        return new AnimationClip(name, tracks, wrap, extras?["events"]?.AsArray().Select(ReadEvent) ?? []);
    }

    private static Track? ReadTrack(Gltf.AnimationChannel channel)
    {
        if (channel.TargetNode is not { } node)
            return null;

        // ReadNode names its nodes through the same NameOf, so a track and its node agree even
        // when the file gives no name.
        var bone = Model.NameOf(node);
        return channel.TargetNodePath switch
        {
            Gltf.PropertyPath.translation => ReadKeys(
                new(bone, TrackKind.Position),
                channel.GetTranslationSampler(),
                position => GltfAxes.Convert(position).AsVector4()
            ),
            Gltf.PropertyPath.rotation => ReadKeys(
                new(bone, TrackKind.Rotation),
                channel.GetRotationSampler(),
                rotation => Quaternion.Normalize(GltfAxes.Convert(rotation)).AsVector4()
            ),
            Gltf.PropertyPath.scale => ReadKeys(new(bone, TrackKind.Scale), channel.GetScaleSampler(), scale =>
                scale.AsVector4()
            ),
            _ => null,
        };
    }

    private static Track ReadKeys<T>(TrackTarget target, Gltf.IAnimationSampler<T> sampler, Func<T, Vector4> convert)
    {
        // A cubic curve is sampled at the subdivided key times and stored as plain keys.
        // Conversion follows sampling, so tangents need no mirroring and rotations are normalized
        // after interpolation.
        if (sampler.InterpolationMode == Gltf.AnimationInterpolationMode.CUBICSPLINE)
        {
            var curve = sampler.CreateCurveSampler(isolateMemory: true);
            var times = Keyframes.Subdivided([.. sampler.GetCubicKeys().Select(key => key.Key)]);
            return new Track(target, times, Array.ConvertAll(times, time => convert(curve.GetPoint(time))));
        }

        var keys = sampler.GetLinearKeys().ToArray();
        var stepped = sampler.InterpolationMode == Gltf.AnimationInterpolationMode.STEP;
        return new Track(
            target,
            Array.ConvertAll(keys, key => key.Key),
            Array.ConvertAll(keys, key => convert(key.Value)),
            stepped
        );
    }

    private static ClipEvent ReadEvent(JsonNode? entry)
    {
        if (entry?["time"] is not { } time || entry["call"] is not { } call)
            throw new InvalidDataException("a clip's event needs a time and a call");

        // A missing or null argument stays null, 3 becomes a number argument and "left" a string;
        // true reaches the last case, where GetValue throws.
        object? argument = entry["argument"] switch
        {
            null => null,
            var number when number.GetValueKind() == JsonValueKind.Number => ClipEvent.NumberArgument(
                number.GetValue<float>()
            ),
            var text => text.GetValue<string>(),
        };
        return new ClipEvent(time.GetValue<float>(), call.GetValue<string>(), argument);
    }
}

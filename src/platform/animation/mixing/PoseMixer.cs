namespace Kestrun.Platform;

/// <summary>
/// Blends clips into one object's pose. A frame is <see cref="Begin"/>, then for each layer from the lowest up its clips'
/// <see cref="Add"/> and <see cref="EndLayer"/>, then <see cref="Write"/>. Whatever share of a channel a layer's clips do not
/// fill, the layers below keep. Nothing here allocates once the clips are bound.
/// </summary>
internal sealed class PoseMixer(Transform root)
{
    private const float FullWeight = 0.9999f;

    private static readonly Vector4 NoRotation = Quaternion.Identity.AsVector4();

    /// <summary>Each target's channel, or -1 when the object lacks it.</summary>
    private readonly Dictionary<TrackTarget, int> channelOf = [];

    private Slot[] slots = new Slot[32];
    private int count;
    private bool layerHasClips;

    private Span<Slot> Slots => slots.AsSpan(0, count);

    /// <summary>Finds the clip's targets, if a branch is given only those in it.</summary>
    public BoundClip Bind(AnimationClip clip, Transform? branch = null)
    {
        var tracks = new List<Track>(clip.Tracks.Length);
        var channels = new List<int>(clip.Tracks.Length);
        foreach (var track in clip.Tracks)
        {
            var channel = ChannelFor(track.Target);
            if (channel < 0 || (branch is not null && !slots[channel].Channel.IsIn(branch)))
                continue;
            tracks.Add(track);
            channels.Add(channel);
        }
        return new BoundClip([.. tracks], [.. channels]);
    }

    /// <summary>For each channel bound so far, whether it lies in one of these branches.</summary>
    public bool[] MaskOf(IReadOnlyList<Transform> branches) =>
        [.. slots.Take(count).Select(slot => branches.Any(slot.Channel.IsIn))];

    public void Begin()
    {
        foreach (ref var slot in Slots)
        {
            slot.Value = slot.Channel.Rest;
            slot.Keyed = false;
        }
    }

    public void Add(BoundClip clip, float time, float weight, bool[]? mask = null, bool additive = false)
    {
        if (weight <= 0)
            return;

        layerHasClips = true;
        var (tracks, channels) = clip;
        for (var i = 0; i < tracks.Length; i++)
        {
            if (mask is not null && !mask[channels[i]])
                continue;

            ref var slot = ref slots[channels[i]];
            var value = tracks[i].Sample(time);
            if (additive)
                value = Departure(tracks[i].First, value, slot.IsRotation);
            var opposed = slot.IsRotation && Vector4.Dot(slot.LayerSum, value) < 0;
            slot.LayerSum += value * (opposed ? -weight : weight);
            slot.LayerWeight += weight;
        }
    }

    public void EndLayer(float weight = 1, bool additive = false)
    {
        if (!layerHasClips)
            return;

        layerHasClips = false;
        foreach (ref var slot in Slots)
        {
            if (slot.LayerWeight == 0)
                continue;

            var mean = slot.IsRotation ? Vector4.Normalize(slot.LayerSum) : slot.LayerSum / slot.LayerWeight;
            var cover = Math.Min(slot.LayerWeight, 1) * weight;
            slot.Value = additive
                ? Added(slot.Value, mean, cover, slot.IsRotation)
                : Blend(slot.Value, mean, cover, slot.IsRotation);
            slot.LayerSum = default;
            slot.LayerWeight = 0;
            slot.Keyed = true;
        }
    }

    /// <summary>Writes what this frame's clips keyed, and with <paramref name="restTheOthers"/> puts every other channel at rest.</summary>
    public void Write(bool restTheOthers)
    {
        foreach (ref var slot in Slots)
        {
            if (slot.Keyed || restTheOthers)
                slot.Channel.Write(slot.Value);
        }
    }

    private int ChannelFor(TrackTarget target)
    {
        if (channelOf.TryGetValue(target, out var known))
            return known;
        if (PoseChannel.Find(root, target) is not { } channel)
            return channelOf[target] = -1;

        if (count == slots.Length)
            Array.Resize(ref slots, count * 2);
        slots[count] = new Slot { Channel = channel, IsRotation = target.Kind == TrackKind.Rotation };
        return channelOf[target] = count++;
    }

    private static Vector4 Blend(Vector4 from, Vector4 to, float share, bool isRotation)
    {
        if (share >= FullWeight)
            return to;
        return isRotation
            ? Vector4.Normalize(Vector4.Lerp(from, Vector4.Dot(from, to) < 0 ? -to : to, share))
            : Vector4.Lerp(from, to, share);
    }

    private static Vector4 Departure(Vector4 reference, Vector4 value, bool isRotation) =>
        isRotation
            ? (Quaternion.Conjugate(reference.AsQuaternion()) * value.AsQuaternion()).AsVector4()
            : value - reference;

    private static Vector4 Added(Vector4 value, Vector4 departure, float share, bool isRotation) =>
        isRotation
            ? (value.AsQuaternion() * Blend(NoRotation, departure, share, isRotation).AsQuaternion()).AsVector4()
            : value + departure * share;

    private struct Slot
    {
        public Vector4 Value;
        public Vector4 LayerSum;
        public PoseChannel Channel;
        public float LayerWeight;
        public bool IsRotation;
        public bool Keyed;
    }
}

namespace Kestrun.Platform;

/// <summary>
/// Keyed movement with timed events, from a model (<c>models/dog.glb#Run</c>) or written by hand
/// (<c>clips/gate.yaml</c>). It finds its bones by name, so it fits every object that has them.
/// </summary>
public sealed partial class AnimationClip : Asset, IFileAsset<AnimationClip>
{
    internal AnimationClip(
        string name,
        IReadOnlyList<Track> tracks,
        ClipWrap wrap,
        IEnumerable<ClipEvent> events,
        float? length = null
    )
    {
        Name = name;
        Wrap = wrap;
        this.events = [.. events.OrderBy(clipEvent => clipEvent.Time)];
        Length = length ?? tracks.Select(track => track.EndTime).Concat(Events.Select(e => e.Time)).Append(0).Max();
        Tracks = [.. tracks.Where(track => track.Target.Node != RootPath.Bone)];

        Track? RootTrack(TrackKind kind) =>
            tracks.FirstOrDefault(track => track.Target == new TrackTarget(RootPath.Bone, kind));
        if (Tracks.Length < tracks.Count)
            RootPath = new RootPath(RootTrack(TrackKind.Position), RootTrack(TrackKind.Rotation), Length);
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>What it does at its end, unless whoever plays it says otherwise.</summary>
    public ClipWrap Wrap { get; }

    /// <summary>The pose, which leaves out the root bone.</summary>
    internal Track[] Tracks { get; }

    internal RootPath? RootPath { get; }

    public static AnimationClip Read(AssetFile file) =>
        file.Piece.Length > 0
            ? Assets.Load<Model>(file.Path).Clip(file.Piece)
            : ClipReader.Read(System.IO.Path.GetFileNameWithoutExtension(file.Path), Assets.ReadData(file.Path));

    /// <summary>Poses an object as at a time of this clip, at once and without events.</summary>
    public void Sample(SceneObject target, float time)
    {
        if (!target.Exists())
            return;

        foreach (var track in Tracks)
            PoseChannel.Find(target.Transform, track.Target)?.Write(track.Sample(time));
    }

    internal static float Wrapped(float time, float length) => time - MathF.Floor(time / length) * length;

    /// <summary>Where in the clip a time falls that may have run past either end. Tracks clamp by themselves.</summary>
    internal float TimeInside(float time, bool loops) => loops && Length > 0 ? Wrapped(time, Length) : time;

    internal AnimationClip Renamed(string name)
    {
        var copy = (AnimationClip)MemberwiseClone();
        copy.Name = name;
        return copy;
    }
}

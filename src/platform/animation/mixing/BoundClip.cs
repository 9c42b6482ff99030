namespace Kestrun.Platform;

/// <summary>Those tracks of a clip that found their target on one object, each with its channel in that object's mixer.</summary>
internal sealed record BoundClip(Track[] Tracks, int[] Channels);

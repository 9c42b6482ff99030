namespace Kestrun.Platform;

/// <summary>What a track drives.</summary>
internal enum TrackKind
{
    Position,
    Rotation,
    Scale,
    Field,
}

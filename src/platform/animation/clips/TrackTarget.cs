namespace Kestrun.Platform;

/// <summary>Names the value that a track drives, so that one clip fits every object with the same bone names.</summary>
/// <param name="Node">An object's name, or <see cref="Self"/>.</param>
/// <param name="Kind">The part of its transform, or a field.</param>
/// <param name="Field">For a field: <c>ComponentType.field</c>.</param>
internal readonly record struct TrackTarget(string Node, TrackKind Kind, string Field = "")
{
    /// <summary>The animated object itself, whatever it is called.</summary>
    public const string Self = ".";
}

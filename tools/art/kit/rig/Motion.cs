namespace Kestrun.Art;

/// <summary>A clip before it is baked.</summary>
/// <param name="Length">Seconds.</param>
/// <param name="At">The posture at a share of the length, 0 to 1.</param>
public sealed record Motion(string Name, float Length, Func<float, IPosture> At)
{
    public bool Loops { get; init; }

    /// <summary>Methods that the clip calls, by seconds from its start.</summary>
    public (float Time, string Call)[] Events { get; init; } = [];

    public static Motion Cycle(string name, float length, Func<float, IPosture> at) =>
        new(name, length, at) { Loops = true };

    public static Motion Keyed<T>(string name, params (float Time, T Value)[] keys)
        where T : unmanaged, IPosture
    {
        var path = new Keys<T>(keys);
        return new Motion(name, path.Length, share => path.At(share * path.Length));
    }

    public Motion Looped() => this with { Loops = true };
}

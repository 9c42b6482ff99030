namespace Kestrun.Platform;

/// <summary>The random numbers of play. What only shows draws from <see cref="Presentation"/>, so that it cannot change a run.</summary>
public static class Rng
{
    public static RandomSource Presentation => World.Current.PresentationRandom;

    private static RandomSource Play => World.Current.PlayRandom;

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value() => Play.Value();

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => Play.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int limit) => Play.Range(min, limit);

    /// <summary>One of the choices, or nothing when there are none.</summary>
    public static T? Pick<T>(IReadOnlyList<T> choices) => Play.Pick(choices);

    public static Vector2 InCircle() => Play.InCircle();

    public static Vector3 OnSphere() => Play.OnSphere();

    public static Vector3 InSphere() => Play.InSphere();
}

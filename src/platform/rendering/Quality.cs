namespace Kestrun.Platform;

/// <summary>The quality level in force, which is kept between runs.</summary>
public static class Quality
{
    /// <summary>Where the first start begins on a graphics card.</summary>
    public const int DefaultLevel = 4;

    /// <summary>Where the first start begins on a software driver.</summary>
    public const int SoftwareLevel = 1;

    private const string Key = "qualityLevel";

    public static IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new("Lowest", 0.6f, 1, 0, 0, false, 2, 0.35f, 0.035f),
        new("Low", 0.75f, 1, 1024, 20, false, 4, 0.5f, 0.026f),
        new("Medium", 1, 1, 1024, 28, false, 6, 0.65f, 0.018f),
        new("Good", 1, 2, 2048, 32, true, 8, 0.8f, 0.013f),
        new("High", 1, 4, 2048, 36, true, 12, 1, 0.012f),
        new("Highest", 1, 8, 4096, 80, true, 16, 1.6f, 0.004f),
    ];

    /// <summary>0 is the lowest. Values beyond the ends are clamped.</summary>
    public static int Level
    {
        get => Clamped(Preferences.GetInt(Key, World.Get<RenderScene>().FirstQualityLevel));
        set => Preferences.SetInt(Key, Clamped(value));
    }

    public static QualityLevel Current => Levels[Level];

    public static string Name => Current.Name;

    /// <summary>The host says what it draws with; that decides the level until one is chosen.</summary>
    public static void SuitDriver(bool software) =>
        World.Get<RenderScene>().FirstQualityLevel = software ? SoftwareLevel : DefaultLevel;

    private static int Clamped(int level) => Math.Clamp(level, 0, Levels.Count - 1);
}

namespace Kestrun.Platform;

/// <summary>
/// Values that outlive the program, by exact key. A value of another type, or a float that is not a number, reads as absent.
/// Each frame's writes are saved by themselves, together.
/// </summary>
public static class Preferences
{
    private static PreferenceStore Store => World.Get<PreferenceStore>();

    /// <summary>Whether the key holds anything, of any type.</summary>
    public static bool Has(string key) => Store.Values.ContainsKey(key);

    public static int? FindInt(string key) => Store.Values.GetValueOrDefault(key) as int?;

    public static float? FindFloat(string key) =>
        Store.Values.GetValueOrDefault(key) is float value && float.IsFinite(value) ? value : null;

    public static string? FindText(string key) => Store.Values.GetValueOrDefault(key) as string;

    public static int GetInt(string key, int fallback = 0) => FindInt(key) ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => FindFloat(key) ?? fallback;

    public static string GetText(string key, string fallback = "") => FindText(key) ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetText(string key, string value) => Store.Set(key, value);

    public static void Delete(string key) => Store.Delete(key);
}

namespace Kestrun.Platform;

/// <summary>Values that every shader sees, by their names in <see cref="ShaderValues"/>.</summary>
public static class ShaderGlobals
{
    private static Dictionary<string, Vector4> Values => World.Get<RenderScene>().Globals;

    public static void Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public static void Set(string name, Color value) => Set(name, new Vector4(value.R, value.G, value.B, value.A));

    public static void Set(string name, Vector4 value) => Values[name] = value;

    /// <summary>Zero for a name that was never set; a float is the x.</summary>
    public static Vector4 Get(string name) => Values.GetValueOrDefault(name);
}

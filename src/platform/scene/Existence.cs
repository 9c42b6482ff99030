using System.Diagnostics.CodeAnalysis;

namespace Kestrun.Platform;

public static class Existence
{
    /// <summary>Whether the thing is set and has not been destroyed. An inactive thing exists.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneThing? thing) => thing is { IsDestroyed: false };

    /// <summary>The thing while it exists, else null: for chains such as <c>radar.IfExists()?.Refresh()</c>.</summary>
    public static T? IfExists<T>(this T? thing)
        where T : SceneThing => thing.Exists() ? thing : null;
}

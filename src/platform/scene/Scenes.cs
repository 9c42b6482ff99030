namespace Kestrun.Platform;

/// <summary>Loads and unloads scenes. Requests take at least a frame and are carried out in order.</summary>
public static class Scenes
{
    /// <summary>The singly loaded scene, where new roots go.</summary>
    public static Scene Active => Stack.Active;

    /// <summary>The active scene, then the additive ones in the order of their loading.</summary>
    public static IReadOnlyList<Scene> Loaded => Stack.Loaded;

    /// <summary>Whether a request is still waiting.</summary>
    public static bool IsChanging => Stack.IsChanging;

    private static SceneStack Stack => World.Current.Scenes;

    /// <summary>Replaces all scenes; only objects kept across loads survive.</summary>
    public static SceneLoad Load(string name) => Stack.Request(name, SceneChange.Replace);

    public static SceneLoad LoadAdditive(string name) => Stack.Request(name, SceneChange.Add);

    /// <summary>Unloads an additive scene; one that is not loaded is no fault.</summary>
    public static SceneLoad Unload(string name) => Stack.Request(name, SceneChange.Unload);

    /// <summary>Whether there is such a scene to load.</summary>
    public static bool Exists(string name) => World.Current.SceneSource?.Has(name) ?? false;

    public static bool IsLoaded(string name) => Stack.Find(name) is not null;

    /// <summary>Moves an object, as a root, into a loaded scene. Does nothing when that scene is not loaded.</summary>
    public static void Move(SceneObject moved, string sceneName)
    {
        if (Stack.Find(sceneName) is not { } scene || !moved.Exists())
            return;

        moved.Transform.SetParent(null);
        scene.Adopt(moved);
    }
}

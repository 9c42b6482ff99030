/*
 * Turns per-frame visibility tests into callbacks that fire only on a change. Add merely queues a
 * renderer; the next Report moves it to the watched list if it is running and a component on its
 * object overrides a callback. Report then tests the watched renderers against the cameras, with
 * seen holding the previous answer, and tells the objects whose answer differs.
 */
using System.Reflection;

namespace Kestrun.Platform;

/// <summary>Tells objects when their renderers come into view or leave it. Only those that listen are tested each frame.</summary>
internal sealed class VisibilityWatch
{
    private readonly Dictionary<Type, bool> listeningTypes = [];
    private readonly List<Renderer> newcomers = [];
    private readonly List<Renderer> watched = [];
    private readonly HashSet<Renderer> seen = [];
    private readonly List<Renderer> changed = [];

    /// <summary>
    /// One camera is enough, if it draws the renderer's layer and its frustum touches the bounds.
    /// What stands in between is not considered, and without cameras the answer is false.
    /// </summary>
    public static bool AnySees(List<Camera> cameras, Renderer renderer)
    {
        Bounds bounds = renderer.Bounds;
        foreach (Camera camera in cameras)
            if (camera.Layers.Contains(renderer.Object.Layer) && camera.Frustum.Touches(bounds.Center, bounds.HalfSize))
                return true;
        return false;
    }

    public void Add(Renderer renderer) => newcomers.Add(renderer);

    public void Remove(Renderer renderer)
    {
        // A renderer last reported as visible gets its farewell at once, without waiting for the
        // next Report; one that was not in view leaves silently.
        if (watched.Remove(renderer) && seen.Remove(renderer))
            Tell(renderer, visible: false);
    }

    public void Report(List<Camera> cameras)
    {
        // Looked at only now, when everything that was made with the renderer has been added to its object.
        foreach (Renderer renderer in newcomers)
            if (renderer.IsRunning && HasListener(renderer.Object) && !watched.Contains(renderer))
                watched.Add(renderer);
        newcomers.Clear();

        // Add and Remove on the set return true only when they alter it, so a renderer in view for
        // three frames enters changed once, on the first.
        foreach (Renderer renderer in watched)
            if (AnySees(cameras, renderer) ? seen.Add(renderer) : seen.Remove(renderer))
                changed.Add(renderer);

        // Apart from the tests, since a listener may switch renderers.
        foreach (Renderer renderer in changed)
            Tell(renderer, seen.Contains(renderer));
        changed.Clear();
    }

    private static void Tell(Renderer renderer, bool visible)
    {
        foreach (Component component in renderer.Object.Components)
            component.Guarded(
                visible
                    ? static listener => listener.OnBecameVisible()
                    : static listener => listener.OnBecameInvisible()
            );
    }

    /// <summary>
    /// Reflection finds the most derived version of the callback, so a declaring type other than
    /// Component means that some subclass overrides it.
    /// </summary>
    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
        != typeof(Component);

    /// <summary>
    /// Reflection runs once for each component type, and the answer is cached. Report asks this
    /// only for newcomers, so a listener attached later goes unnoticed until the renderer is added
    /// again.
    /// </summary>
    private bool HasListener(SceneObject owner)
    {
        foreach (Component component in owner.Components)
        {
            Type type = component.GetType();
            if (!listeningTypes.TryGetValue(type, out bool listens))
                listeningTypes[type] = listens =
                    Overrides(type, nameof(Component.OnBecameVisible))
                    || Overrides(type, nameof(Component.OnBecameInvisible));
            if (listens)
                return true;
        }

        return false;
    }
}

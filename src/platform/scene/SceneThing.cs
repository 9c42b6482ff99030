namespace Kestrun.Platform;

/// <summary>An object, its transform or one of its components. From any of them the object can be searched.</summary>
public abstract class SceneThing
{
    private protected SceneThing() { }

    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform { get; internal set; } = null!;

    internal bool IsDestroyed { get; set; }

    /// <summary>The object's first component of a type.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in Object.Components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>The object's first component whose type has this name.</summary>
    public Component? Get(string typeName)
    {
        foreach (var component in Object.Components)
            if (component.Description.Type.Name == typeName)
                return component;
        return null;
    }

    public bool Has<T>()
        where T : class => Get<T>() is not null;

    public List<T> GetAll<T>()
        where T : class => [.. Object.Components.OfType<T>()];

    /// <summary>The first component of a type on the object or, depth first, on its descendants.</summary>
    public T? GetBelow<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Transform.Children)
            if ((includeInactive || child.Object.IsActive) && child.GetBelow<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>Every component of a type on the object and, depth first, on its descendants.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectBelow(found, includeInactive);
        return found;
    }

    /// <summary>As <see cref="GetAllBelow"/>, adding to a list that the caller keeps.</summary>
    public void CollectBelow<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in Object.Components)
            if (component is T match)
                found.Add(match);

        foreach (var child in Transform.Children)
            if (includeInactive || child.Object.IsActive)
                child.CollectBelow(found, includeInactive);
    }

    /// <summary>The first component of a type on the object or on its nearest ancestor that has one.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Transform.Parent?.GetAbove<T>();
}

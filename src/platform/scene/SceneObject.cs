using System.Collections.Immutable;

namespace Kestrun.Platform;

/// <summary>A named node of a scene: a transform and the components that make it something.</summary>
public sealed partial class SceneObject : SceneThing
{
    public const string NoTag = "Untagged";

    private SceneObject(string name)
    {
        Name = name;
        Object = this;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag
    {
        get;
        set
        {
            if (field == value)
                return;

            if (IsActiveInHierarchy)
                World.Current.Tags.Remove(this);
            field = value;
            if (IsActiveInHierarchy)
                World.Current.Tags.Add(this);
        }
    } = NoTag;

    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            foreach (var component in Components)
                (component as Collider)?.RefileLater();
        }
    }

    /// <summary>The scene that holds the object; null while it is dormant: being built, or part of a template.</summary>
    public Scene? Scene => Transform.Root.Object.SceneOfRoot;

    /// <summary>The template that this dormant object is part of.</summary>
    public Template? Template => Transform.Root.Object.TemplateOfRoot;

    /// <summary>The names from the root down, as in "/Car/Wheels/Front".</summary>
    public string Path => $"{Transform.Parent?.Object.Path}/{Name}";

    /// <summary>A snapshot, so components may be added and removed while it is walked.</summary>
    public ImmutableArray<Component> Components { get; private set; } = [];

    internal Scene? SceneOfRoot { get; set; }

    internal Template? TemplateOfRoot { get; set; }

    /// <summary>Makes an empty active object at its parent's origin, or as a root of the active scene.</summary>
    public static SceneObject Create(string name, Transform? parent = null)
    {
        var created = new SceneObject(name);
        if (parent is null)
            Scenes.Active.Adopt(created);
        else
            created.Transform.LinkTo(parent);
        created.RefreshActivity();
        return created;
    }

    /// <summary>Makes a root outside any scene. No callback runs on it or below it until it enters one.</summary>
    public static SceneObject CreateDormant(string name) => new(name);

    /// <summary>Adds a component; <paramref name="setUp"/> fills it in before its creation step.</summary>
    public T Add<T>(Action<T>? setUp = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        setUp?.Invoke(component);
        component.Reconcile();
        return component;
    }

    public Component Add(Type componentType)
    {
        var component = (Component)Activator.CreateInstance(componentType)!;
        Attach(component);
        component.Reconcile();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Copies the object and all below it to a new root, or under a parent, at a world pose.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = CopyDormant();
        if (parent is null)
            Scenes.Active.Adopt(copy);
        else
            copy.Transform.LinkTo(parent);
        copy.Transform.SetPose(position, rotation);
        copy.RefreshActivity();
        return copy;
    }

    /// <summary>Copies the object and all below it to a root outside any scene.</summary>
    public SceneObject CopyDormant() => new ObjectCopier().Copy(this);

    /// <summary>Lets the object, with its whole root, outlive single scene loads.</summary>
    public void KeepAcrossLoads() => World.Current.Scenes.Kept.Adopt(Transform.Root.Object);

    public override string ToString() => Path;

    internal void Attach(Component component)
    {
        component.BindTo(this);
        Components = Components.Add(component);
    }

    internal void Detach(Component component) => Components = Components.Remove(component);
}

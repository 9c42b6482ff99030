using System.Collections.Immutable;

namespace Kestrun.Platform;

public sealed partial class Transform
{
    /// <summary>Raised when it, or one of its ancestors, has been given another parent.</summary>
    internal event Action? Reparented;

    public Transform? Parent { get; private set; }

    /// <summary>The topmost ancestor, or the transform itself.</summary>
    public Transform Root => Parent?.Root ?? this;

    /// <summary>A snapshot, so children may be re-parented while it is walked.</summary>
    public ImmutableArray<Transform> Children { get; private set; } = [];

    /// <summary>Moves the object under another, or to its scene's root, and runs the enable or disable steps that follow.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed || parent is { IsDestroyed: true })
            return;

        if (parent is not null && parent.IsWithin(this))
        {
            Log.Error($"An object cannot be put under its own descendant {parent}.", this);
            return;
        }

        var (position, worldRotation, worldScale) = (Position, Rotation, Scale);
        var scene = Object.Scene;
        Unlink();
        if (parent is null)
            scene?.Adopt(Object);
        else
            LinkTo(parent);

        if (keepWorldPose)
        {
            SetPose(position, worldRotation);
            var relativeScale = worldScale / (parent?.Scale ?? Vector3.One);
            LocalScale = relativeScale.IsValid ? relativeScale : localScale;
        }

        AnnounceReparenting();
        Object.RefreshActivity();
    }

    /// <summary>Whether this is the other transform or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of names such as "Arm/Hand", active or not.</summary>
    public Transform? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in Children)
            if (
                name.SequenceEqual(child.Object.Name)
                && (slash < 0 ? child : child.FindChild(path[(slash + 1)..])) is { } found
            )
                return found;
        return null;
    }

    /// <summary>The first transform of a name: this one or, depth first, a descendant, active or not.</summary>
    public Transform? FindBelow(string name)
    {
        if (Object.Name == name)
            return this;

        foreach (var child in Children)
            if (child.FindBelow(name) is { } found)
                return found;
        return null;
    }

    /// <summary>This transform and all below it, depth first, active or not.</summary>
    public IEnumerable<Transform> SelfAndDescendants()
    {
        var pending = new Stack<Transform>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.Children.Length - 1; i >= 0; i--)
                pending.Push(next.Children[i]);
        }
    }

    internal void LinkTo(Transform parent)
    {
        Parent = parent;
        parent.Children = parent.Children.Add(this);
        MarkStale();
    }

    internal void Unlink()
    {
        Object.SceneOfRoot?.Release(Object);
        Parent?.Children = Parent.Children.Remove(this);
        Parent = null;
        MarkStale();
    }

    private void AnnounceReparenting()
    {
        Reparented?.Invoke();
        foreach (var child in Children)
            child.AnnounceReparenting();
    }
}

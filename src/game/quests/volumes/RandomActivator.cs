namespace Kestrun;

/// <summary>Keeps one object of a list active, drawn anew each time it is enabled.</summary>
public sealed class RandomActivator : Component
{
    public List<SceneObject> objects = [];

    protected override void OnEnabled() => Stage.KeepOneActive(objects);
}

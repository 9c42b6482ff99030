namespace Kestrun.Platform;

/// <summary>A dormant object tree that lives outside every scene, to be read and to be copied into one.</summary>
public sealed class Template : Asset
{
    public Template(SceneObject root)
    {
        Root = root;
        root.TemplateOfRoot = this;
    }

    public SceneObject Root { get; }

    /// <summary>Makes an instance at the template's own pose.</summary>
    public SceneObject Instantiate() => Instantiate(Root.Transform.Position, Root.Transform.Rotation);

    /// <summary>Makes an instance at a world pose. Its creation and enable steps run inside the call.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Root.Copy(position, rotation, parent);
}

/*
 * Copies a tree in two passes. The first creates each object and component and maps originals to
 * copies; the second fills in component settings. The map is complete by then, so a setting that
 * points to a later sibling still finds its copy. The map outlives the call, so CopyValue can
 * translate further values afterwards.
 */
using System.Collections;

namespace Kestrun.Platform;

/// <summary>Copies one object tree: lists and records anew, inner references into the copy, outer ones as they are.</summary>
internal sealed class ObjectCopier
{
    /// <summary>
    /// Holds objects, transforms and components alike, so a reference to any of the three is
    /// redirected; one without an entry stays as it is.
    /// </summary>
    private readonly Dictionary<SceneThing, SceneThing> copies = [];
    private readonly List<(Component Original, Component Copy)> components = [];

    public SceneObject Copy(SceneObject original)
    {
        var root = CopyStructure(original, parent: null);
        foreach (var (source, copy) in components)
            CopySettings(source.Description, source, copy);
        return root;
    }

    /// <summary>A copy of a setting's value, in which references to things copied so far lead to their copies.</summary>
    public object? CopyValue(object? value) =>
        value switch
        {
            null or ValueType or string or Asset => value,
            SceneThing thing => copies.GetValueOrDefault(thing, thing),
            Array array => CopyElements((Array)array.Clone()),
            IList list => CopyElements((IList)Activator.CreateInstance(list.GetType(), list)!),
            _ => CopyRecord(value),
        };

    private SceneObject CopyStructure(SceneObject original, Transform? parent)
    {
        var copy = SceneObject.CreateDormant(original.Name);
        (copy.Tag, copy.Layer, copy.IsActive) = (original.Tag, original.Layer, original.IsActive);
        copy.Transform.SetLocalPose(original.Transform.LocalPosition, original.Transform.LocalRotation);
        copy.Transform.LocalScale = original.Transform.LocalScale;
        if (parent is not null)
            copy.Transform.LinkTo(parent);
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;

        foreach (var component in original.Components)
        {
            var twin = (Component)component.Description.CreateInstance();
            copy.Attach(twin);
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (var child in original.Transform.Children)
            CopyStructure(child.Object, copy.Transform);
        return copy;
    }

    private void CopySettings(TypeDescription description, object source, object copy)
    {
        foreach (var setting in description.Settings)
            setting.Set(copy, CopyValue(setting.Get(source)));
    }

    /// <summary>
    /// Takes a shallow copy and replaces its items in place, so the source list is untouched. If
    /// the first item is a value type, as in an int[], the shallow copy suffices; a leading null
    /// still leads to the loop.
    /// </summary>
    private IList CopyElements(IList list)
    {
        if (list is not [ValueType, ..])
            for (var i = 0; i < list.Count; i++)
                list[i] = CopyValue(list[i]);
        return list;
    }

    /// <summary>
    /// Records do not enter the map: one that two settings share becomes two copies. Objects of
    /// other types stay shared with the original.
    /// </summary>
    private object CopyRecord(object value)
    {
        var description = TypeDescription.Of(value.GetType());
        if (!description.IsRecord)
            return value;

        var copy = description.CreateInstance();
        CopySettings(description, value, copy);
        return copy;
    }
}

/*
 * Adds and removes components as the data asks, and queues their field values for a later pass.
 * ApplyComponents can reach the same component several times, from a template and then from the
 * keys laid over it, and Assign merges those layers into one list. FillFields writes the lists
 * out, so it must run once all objects are built: queuing a new component during its loop would
 * break the enumeration.
 */
namespace Kestrun.Platform;

internal sealed partial class ObjectBuilder
{
    private const string Removal = "remove";

    private readonly Dictionary<Component, List<Assignment>> assignments = [];

    /// <summary>Fills in the fields of all that was built, yielding after each component.</summary>
    public IEnumerable<Component> FillFields()
    {
        foreach (var (component, fields) in assignments)
        {
            // Values are set in the order they were queued, so later layers land on top. Each
            // keeps the site it was written in, as a template and its user have different scopes.
            foreach (var (key, value, site) in fields)
                new Binder(library, site).Set(component, key, value);

            yield return component;
        }
    }

    private void ApplyComponents(SceneObject target, DataNode components, Scope scope)
    {
        var site = new ReferenceSite(target, scope);
        foreach (var (name, fields) in components.AsMap("component types, each with its fields").Entries)
        {
            if (fields is DataScalar { Text: Removal })
                With(name, _ => Remove(target, name));
            else
                With(name, _ => Assign(FindOrAdd(target, name), fields.AsMap($"the fields of a {name.Text}"), site));
        }
    }

    private Component FindOrAdd(SceneObject target, DataScalar name)
    {
        var key = ComponentKey.Parse(name.Text, name);
        // Numbers may not leave gaps: Light#3 has index 2 and needs Light#2 to exist, since only
        // one component is added below.
        if (key.Index > 0 && (key with { Index = key.Index - 1 }).FindOn(target) is null)
            throw name.Error($"'{name.Text}' needs {key.Index} of its type before it");

        // An existing component is reused, which is how a later layer changes one that a template
        // added.
        var component = key.FindOn(target) ?? target.Add(library.ComponentType(key.TypeName, name));
        library.Sources?[component] = name.Source;
        return component;
    }

    private void Remove(SceneObject target, DataScalar name)
    {
        var component = ComponentKey.Parse(name.Text, name).FindOn(target)
            ?? throw name.Error($"'{target.Name}' has no {name.Text} to remove");
        // Without this, FillFields would still set fields on the detached component and resolve
        // their references.
        assignments.Remove(component);
        target.Detach(component);
    }

    private void Assign(Component component, DataMap fields, ReferenceSite site)
    {
        if (!assignments.TryGetValue(component, out var earlier))
            assignments[component] = earlier = [];

        // A later "range: 5" drops an earlier "range: 3". A map is queued behind the earlier
        // values instead, so both are applied in turn.
        foreach (var (key, value) in fields.Entries)
        {
            // A value that is replaced whole is never read, so it may refer to a component that was removed.
            if (value is not DataMap)
                earlier.RemoveAll(assignment => assignment.Key.Text == key.Text);
            earlier.Add(new Assignment(key, value, site));
        }
    }

    private readonly record struct Assignment(DataScalar Key, DataNode Value, ReferenceSite Site);
}

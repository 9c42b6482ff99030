/*
 * Keeps active objects grouped by tag and hands out cached snapshots, which an edit discards and
 * the next read rebuilds.
 */
using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace Kestrun.Platform;

/// <summary>The active objects of each tag, in the order in which they came.</summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, Group> groups = [];

    public ImmutableArray<SceneObject> this[string tag] =>
        groups.TryGetValue(tag, out var group) ? group.Snapshot ??= [.. group.Members] : [];

    public void Add(SceneObject tagged) => Edit(tagged.Tag)?.Add(tagged);

    public void Remove(SceneObject tagged)
    {
        // The object must still carry the tag it was added under: a missing one gives index -1,
        // and RemoveAt throws.
        if (Edit(tagged.Tag) is { } members)
            members.RemoveAt(members.LastIndexOf(tagged));
    }

    private List<SceneObject>? Edit(string tag)
    {
        if (tag == SceneObject.NoTag)
            return null;

        var group = CollectionsMarshal.GetValueRefOrAddDefault(groups, tag, out _) ??= new Group();
        // Dropped before the caller edits the list; arrays already handed out stay unchanged.
        group.Snapshot = null;
        return group.Members;
    }

    private sealed class Group
    {
        public List<SceneObject> Members { get; } = [];

        public ImmutableArray<SceneObject>? Snapshot { get; set; }
    }
}

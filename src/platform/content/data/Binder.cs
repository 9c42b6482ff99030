/*
 * Turns data nodes into typed values and writes them into the settings of an object. Fill hands
 * each key of a map to Set, which finds the setting, has Read convert the value and stores the
 * result. Read picks a reader by type and comes back to Fill for nested records. Readers throw at
 * the faulty node, and the guard in Set reports it, so the other fields are still written.
 */
using System.Collections;
using System.Reflection;

namespace Kestrun.Platform;

/// <summary>Writes data into components and records. What the data does not mention keeps the value that it had.</summary>
/// <param name="site">The object that references are sought from. Assets have none.</param>
internal sealed partial class Binder(ContentLibrary library, ReferenceSite? site = null)
{
    public void Fill(object target, DataNode data)
    {
        foreach (var (key, value) in data.AsMap($"the fields of a {target.GetType().Name}").Entries)
            Set(target, key, value);
    }

    public void Set(object target, DataScalar key, DataNode value) => library.Problems.Guard(value, () =>
        {
            var field = FindField(target.GetType(), key);
            // Only a map builds on the current value; a list or scalar replaces it. The store is
            // needed even then, because a struct is filled as a boxed copy.
            Store(target, field, Read(value, field.Type, value is DataMap ? field.Get(target) : null), value);
        });

    /// <param name="old">The value so far, which a record or list that is written as a map builds on.</param>
    public object? Read(DataNode node, Type type, object? old = null)
    {
        // An empty node is null for an int? here, but an error for an int further down.
        if (Nullable.GetUnderlyingType(type) is { } plain)
            return node.IsEmpty ? null : Read(node, plain, old);
        // This has to come before ReadRecord, which would take a vector or colour for a struct to
        // fill field by field.
        if (Values.TryRead(node, type, out object? value))
            return value;
        if (type == typeof(LayerMask))
            return ReadLayerMask(node);
        if (type == typeof(Template))
            return node.IsEmpty ? null : library.Templates.Get(node);
        if (ReferenceSite.CanFind(type))
            return node.IsEmpty ? null : ReferenceSite.Resolve(node, type, site, library.Templates);
        if (type.IsAssignableTo(typeof(Asset)))
            return node.IsEmpty ? null : ReadAsset(node, type);
        if (type.IsArray || type.IsAssignableTo(typeof(IList)))
            return ReadList(node, type, (IList?)old);
        if (type.IsAssignableTo(typeof(IDictionary)))
            return ReadDictionary(node, type, (IDictionary?)old);
        return ReadRecord(node, type, old);
    }

    private static void Store(object target, Setting field, object? value, DataNode where)
    {
        try
        {
            field.Set(target, value);
        }
        catch (TargetInvocationException refusal)
        {
            // Reflection wraps what a setter throws, so the reason is in the inner exception.
            throw where.Error($"'{field.Key}' cannot take this value: {refusal.InnerException?.Message}");
        }
    }

    private static Setting FindField(Type type, DataScalar key)
    {
        var description = TypeDescription.Of(type);
        return description.FindSetting(key.Text)
            ?? throw key.Error(
                $"{type.Name} has no field '{key.Text}'{Spelling.Hint(key.Text, description.Settings.ToArray().Select(f => f.Key))}"
            );
    }

    private object ReadRecord(DataNode node, Type type, object? old)
    {
        // This matters only without an old value: a field of an abstract type can still be filled
        // once it holds an instance.
        bool canBeMade = !type.IsPrimitive && (type.IsValueType || type.GetConstructor([]) != null) && !type.IsAbstract;
        object record = old
            ?? (canBeMade ? Activator.CreateInstance(type)! : throw node.Error($"data cannot set a {type.Name}"));
        Fill(record, node);
        return record;
    }

    private Asset ReadAsset(DataNode node, Type type) =>
        node is DataMap && type.IsAssignableTo(typeof(DataAsset))
            ? library.MakeDataAsset(type, node)
            : library.Load(type, node.AsText($"the path of a {type.Name}"));

    private LayerMask ReadLayerMask(DataNode node) =>
        node switch
        {
            DataScalar { Text: "all" } => LayerMask.All,
            DataMap { Entries: [({ Text: "except" }, var names)] } => new LayerMask(~LayerBits(names)),
            _ => new LayerMask(LayerBits(node)),
        };

    /// <summary>
    /// Layers 3 and 5 give 8 | 32 = 40, which 'except' inverts. An empty node gives 0, a mask with
    /// no layers.
    /// </summary>
    private int LayerBits(DataNode names) =>
        names.OneOrMany().Aggregate(0, (bits, name) => bits | 1 << library.Layer(name));
}

/*
 * Reads arrays, lists and dictionaries for Read, which may pass in the value held so far. A list
 * node replaces the old entries, while a map node edits a copy of them. A dictionary is instead
 * changed in place, key by key.
 */
using System.Collections;

namespace Kestrun.Platform;

internal sealed partial class Binder
{
    private const string AppendKey = "add";

    private object ReadList(DataNode node, Type type, IList? old)
    {
        Type entryType = type.GetElementType() ?? type.GetGenericArguments()[0];
        List<object?> entries = node is DataMap && old != null ? [.. old.Cast<object?>()] : [];
        if (node is DataMap changes)
            Change(entries, entryType, changes);
        else
            Append(entries, entryType, node);

        // The array is the result for an array type, and otherwise the argument of the list type's
        // constructor.
        var array = Array.CreateInstance(entryType, entries.Count);
        for (int i = 0; i < entries.Count; i++)
            array.SetValue(entries[i], i);
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    private void Append(List<object?> entries, Type entryType, DataNode list)
    {
        // A faulty entry is reported and left out, so the entries after it move up by one.
        foreach (var item in list.AsList().Items)
            library.Problems.Guard(item, () => entries.Add(Read(item, entryType)));
    }

    private void Change(List<object?> entries, Type entryType, DataMap changes)
    {
        foreach (var (key, value) in changes.Entries)
        {
            // Keys apply in order: with three old entries, 3 is refused at first but names the new
            // entry once 'add' has appended one.
            if (key.Text == AppendKey)
                Append(entries, entryType, value);
            else if (int.TryParse(key.Text, out int index) && index >= 0 && index < entries.Count)
                entries[index] = Read(value, entryType, entries[index]);
            else
                throw key.Expected(
                    $"a list, '{AppendKey}', or the number of one of this list's {entries.Count} entries"
                );
        }
    }

    private IDictionary ReadDictionary(DataNode node, Type type, IDictionary? old)
    {
        Type[] types = type.GetGenericArguments();
        var dictionary = old ?? (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (keyNode, value) in node.AsMap().Entries)
        {
            object key = Read(keyNode, types[0]) ?? throw keyNode.Expected("a key");
            library.Problems.Guard(value, () => dictionary[key] = Read(value, types[1], dictionary[key]));
        }

        return dictionary;
    }
}

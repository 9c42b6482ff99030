/*
 * Records an assembly's static state once and writes it back on each Reset. The first Reset takes
 * the snapshot, so it must come before the game changes its statics. The constructor reads the
 * static fields, and Remember follows their values into objects and arrays. Restore then puts the
 * recorded values into those same objects.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestrun.Platform;

/// <summary>
/// The static fields of an assembly as they were at the start, with the lists and records that they held. A type's
/// initializer cannot be run again, nor a read-only field written, so the old contents go back into the same objects.
/// </summary>
internal sealed class StaticsSnapshot
{
    /// <summary>
    /// Each type gives only the fields it declares, so Remember walks the base types itself and
    /// meets no field twice.
    /// </summary>
    private const BindingFlags Own = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Assembly, StaticsSnapshot> Taken = [];

    /// <summary>
    /// The owner is null for a static field.
    /// </summary>
    private readonly List<(FieldInfo Field, object? Owner, object? Value)> fields = [];
    private readonly List<(Array Array, Array Contents)> arrays = [];
    /// <summary>
    /// Compares by identity, so equal records are each recorded, and objects that refer to each
    /// other do not recurse forever.
    /// </summary>
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Assembly assembly;

    internal StaticsSnapshot(Assembly assembly, IEnumerable<Type> types)
    {
        this.assembly = assembly;
        // Static fields of an open generic type cannot be read without its type arguments.
        foreach (var type in types.Where(type => !type.ContainsGenericParameters && !IsCompilerMade(type)))
        foreach (var field in type.GetFields(Own | BindingFlags.Static).Where(field => !field.IsLiteral))
        {
            object? value = field.GetValue(null);
            // A read-only field is not written back, but the contents of its value are still
            // remembered.
            if (!field.IsInitOnly)
                fields.Add((field, null, value));
            Remember(value);
        }
    }

    /// <summary>Puts the assembly's statics back to what they were at the first call.</summary>
    public static void Reset(Assembly assembly) =>
        Taken.GetOrAdd(assembly, _ => new StaticsSnapshot(assembly, assembly.GetTypes())).Restore();

    internal void Restore()
    {
        // For a list that grew from 2 items to 5, this puts back its old count and its old inner
        // array; the copy below then refills that array.
        foreach (var (field, owner, value) in fields)
            field.SetValue(owner, value);
        foreach (var (array, contents) in arrays)
            Array.Copy(contents, array, contents.Length);
    }

    private void Remember(object? value)
    {
        if (value is null || !HoldsGameState(value.GetType()) || !seen.Add(value))
            return;

        if (value is Array array)
        {
            // The clone is shallow, so the entries are followed separately for their own contents.
            arrays.Add((array, (Array)array.Clone()));
            foreach (object? entry in array)
                Remember(entry);
            return;
        }

        for (var type = value.GetType(); type != null; type = type.BaseType)
            foreach (var field in type.GetFields(Own | BindingFlags.Instance))
            {
                object? held = field.GetValue(value);
                // A struct is read here from a boxed copy, so writing to it would be useless.
                // Whatever holds the struct restores it whole, but objects it refers to are still
                // followed.
                if (!type.IsValueType)
                    fields.Add((field, value, held));
                Remember(held);
            }
    }

    /// <summary>
    /// Objects of other assemblies, strings included, are not entered unless they are collections,
    /// arrays or structs; only the references to them are put back.
    /// </summary>
    private bool HoldsGameState(Type type) =>
        !type.IsPrimitive
        && !type.IsEnum
        && !type.IsAssignableTo(typeof(Delegate))
        && (type.IsArray || type.IsValueType || type.Assembly == assembly || IsCollection(type));

    private static bool IsCollection(Type type) => type.Namespace?.StartsWith("System.Collections") == true;

    /// <summary>
    /// Checks the declaring types too, since a type nested in a generated one may lack the
    /// attribute.
    /// </summary>
    private static bool IsCompilerMade(Type? type) =>
        type != null
        && (type.IsDefined(typeof(CompilerGeneratedAttribute), false) || IsCompilerMade(type.DeclaringType));
}

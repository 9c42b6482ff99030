/*
 * Reads the assembly's file for the number of its generic method instantiations, then resolves
 * each one against the loaded module and collects the type arguments of those that add a
 * component. The assembly therefore needs a file on disk. A type that is both added and
 * got-or-added is listed twice.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Kestrun.Platform;

/// <summary>Finds the component types that an assembly's code adds, from its table of generic method calls.</summary>
internal static class AddedComponents
{
    public static List<Type> In(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var metadata = file.GetMetadataReader();
        var added = new List<Type>();
        // Metadata rows count from 1, so the last row is included.
        for (int row = 1; row <= metadata.GetTableRowCount(TableIndex.MethodSpec); row++)
        {
            int token = MetadataTokens.GetToken(MetadataTokens.EntityHandle(TableIndex.MethodSpec, row));
            if (Resolve(assembly, token) is { } method && IsAdding(method))
                added.AddRange(method.GetGenericArguments());
        }

        return added;
    }

    private static bool IsAdding(MethodBase method) =>
        method.DeclaringType == typeof(SceneObject)
        && method.Name is nameof(SceneObject.Add) or nameof(SceneObject.GetOrAdd);

    /// <summary>
    /// Resolves without generic context, so a call such as Add of a method's own type parameter
    /// throws and gives null.
    /// </summary>
    private static MethodBase? Resolve(Assembly assembly, int token)
    {
        try
        {
            return assembly.ManifestModule.ResolveMethod(token);
        }
        catch (Exception error) when (error is ArgumentException or BadImageFormatException)
        {
            return null; // A call from generic code, which names no particular type.
        }
    }
}

/*
 * Turns a name such as Light#2 into a type name and a zero-based index, then finds that component
 * by counting matches in the owner's order.
 */
namespace Kestrun.Platform;

/// <summary>How data names one of an object's components: <c>AudioSource</c>, or <c>AudioSource#2</c> for the second.</summary>
internal readonly record struct ComponentKey(string TypeName, int Index)
{
    /// <summary>
    /// Light#2 gives index 1, and plain Light equals Light#1. Light#0 and Light#x throw.
    /// </summary>
    public static ComponentKey Parse(string text, DataNode where) =>
        text.Split('#') switch
        {
            [var name] => new(name, 0),
            [var name, var number] when int.TryParse(number, out int n) && n >= 1 => new(name, n - 1),
            _ => throw where.Expected("a component type, such as Light or Light#2"),
        };

    public Component? FindOn(SceneObject owner)
    {
        // Counts down only on a type match, because && skips the decrement otherwise.
        int toSkip = Index;
        foreach (var component in owner.Components)
            if (component.GetType().Name == TypeName && toSkip-- == 0)
                return component;
        return null;
    }
}

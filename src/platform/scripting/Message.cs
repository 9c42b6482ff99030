/*
 * Finds the public component methods that bear a message's name and calls them. Named keeps one
 * instance per name for the whole process, so the handlers found for a type serve every later
 * send. Deliver looks them up by type Id, and the first lookup for a type reflects over it in
 * Discover.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrun.Platform;

/// <summary>A message name with the handlers that each component type has for it.</summary>
internal sealed class Message
{
    private static readonly ConcurrentDictionary<string, Message> Known = new();

    private MessageHandler[]?[] handlersByType = [];

    private Message(string name) => Name = name;

    public string Name { get; }

    public static Message Named(string name) => Known.GetOrAdd(name, static name => new Message(name));

    public MessageHandler[] HandlersOf(TypeDescription type)
    {
        var table = handlersByType;
        return (type.Id < table.Length ? table[type.Id] : null) ?? Discover(type);
    }

    /// <returns>Whether any method took it.</returns>
    public bool Deliver<T>(SceneObject target, T argument)
    {
        if (!target.IsActiveInHierarchy)
            return false;

        var answered = false;
        foreach (var component in target.Components)
        foreach (var handler in HandlersOf(component.Description))
            answered |= handler.Deliver(component, argument);
        return answered;
    }

    private MessageHandler[] Discover(TypeDescription type)
    {
        // GetMember reads a trailing * as a prefix search, hence the exact name test. An empty
        // result is stored too, which spares a second search.
        var handlers = type
            .Type.GetMember(Name, MemberTypes.Method, BindingFlags.Instance | BindingFlags.Public)
            .Cast<MethodInfo>()
            .Where(method => method.Name == Name && method.DeclaringType!.IsSubclassOf(typeof(Component)))
            .Select(MessageHandler.For)
            .OfType<MessageHandler>()
            .ToArray();

        var table = handlersByType;
        // Leaves room for higher Ids: Id 5 in an empty table gives length 11.
        if (table.Length <= type.Id)
            Array.Resize(ref table, 2 * type.Id + 1);
        table[type.Id] = handlers;
        handlersByType = table;
        return handlers;
    }
}

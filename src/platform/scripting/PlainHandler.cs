/*
 * Calls component methods without parameters, through a delegate picked once by return type.
 * MessageHandler.Deliver drops whatever argument the message carried.
 */
using System.Reflection;

namespace Kestrun.Platform;

/// <summary>A handler without a parameter; it takes a message with or without an argument.</summary>
internal abstract class PlainHandler : MessageHandler
{
    public abstract void Call(Component receiver);
}

internal sealed class PlainHandler<TComponent>(MethodInfo method) : PlainHandler
    where TComponent : Component
{
    private readonly Action<TComponent>? action =
        method.ReturnType == typeof(void) ? method.CreateDelegate<Action<TComponent>>() : null;

    private readonly Func<TComponent, Routine>? routine =
        method.ReturnType == typeof(Routine) ? method.CreateDelegate<Func<TComponent, Routine>>() : null;

    public override void Call(Component receiver)
    {
        // A returned Routine is started on the receiver and runs to its first wait; other return
        // types need reflection, and their result is dropped.
        if (action is not null)
            action((TComponent)receiver);
        else if (routine is not null)
            receiver.Run(routine((TComponent)receiver));
        else
            method.Invoke(receiver, null);
    }
}

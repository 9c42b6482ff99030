/*
 * Calls component methods that take one parameter. MessageHandler.Deliver uses Call directly when
 * the message's compile-time type is TArgument, and otherwise boxes the value for TryCallConverted
 * to test.
 */
using System.Reflection;

namespace Kestrun.Platform;

/// <summary>A handler with one parameter. A whole number also serves for a float.</summary>
internal abstract class ArgumentHandler<TArgument> : MessageHandler
{
    public abstract void Call(Component receiver, TArgument argument);

    protected override bool TryCallConverted(Component receiver, object? argument)
    {
        // A boxed int never matches float, so 3 is turned into 3f before the test.
        if (argument is int whole && typeof(TArgument) == typeof(float))
            argument = (float)whole;

        // Null fits a reference or nullable parameter; for an int the default is 0, so null is
        // refused.
        var fits = argument is TArgument || (argument is null && default(TArgument) is null);
        if (fits)
            Call(receiver, (TArgument)argument!);
        return fits;
    }
}

internal sealed class ArgumentHandler<TComponent, TArgument>(MethodInfo method) : ArgumentHandler<TArgument>
    where TComponent : Component
{
    private readonly Action<TComponent, TArgument>? action =
        method.ReturnType == typeof(void) ? method.CreateDelegate<Action<TComponent, TArgument>>() : null;

    private readonly Func<TComponent, TArgument, Routine>? routine =
        method.ReturnType == typeof(Routine) ? method.CreateDelegate<Func<TComponent, TArgument, Routine>>() : null;

    public override void Call(Component receiver, TArgument argument)
    {
        // Other return types go through reflection, and their result is dropped.
        if (action is not null)
            action((TComponent)receiver, argument);
        else if (routine is not null)
            receiver.Run(routine((TComponent)receiver, argument));
        else
            method.Invoke(receiver, [argument]);
    }
}

using System.Reflection;

namespace Kestrun.Platform;

/// <summary>One public method of a component type, ready to be called without reflection or boxing.</summary>
internal abstract class MessageHandler
{
    /// <summary>The handler for a method, or null when no message could supply its parameters.</summary>
    public static MessageHandler? For(MethodInfo method)
    {
        if (method.IsGenericMethod || method.IsSpecialName)
            return null;

        var owner = method.DeclaringType!;
        var handlerType = method.GetParameters() switch
        {
            [] => typeof(PlainHandler<>).MakeGenericType(owner),
            [{ ParameterType: { IsByRef: false, IsByRefLike: false } argument }] =>
                typeof(ArgumentHandler<,>).MakeGenericType(owner, argument),
            _ => null,
        };
        return handlerType is null ? null : (MessageHandler?)Activator.CreateInstance(handlerType, method);
    }

    /// <returns>Whether the method could take the argument.</returns>
    public bool Deliver<T>(Component receiver, T argument)
    {
        try
        {
            if (this is ArgumentHandler<T> exact)
                exact.Call(receiver, argument);
            else if (this is PlainHandler plain)
                plain.Call(receiver);
            else
                return typeof(T) != typeof(NoArgument) && TryCallConverted(receiver, argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, receiver);
        }

        return true;
    }

    protected virtual bool TryCallConverted(Component receiver, object? argument) => false;
}

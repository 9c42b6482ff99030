namespace Kestrun.Platform;

/// <summary>Hands physics events to components, disabled ones included, for as long as their object stays active.</summary>
internal static class PhysicsEvents
{
    public static void Tell<T>(SceneObject receiver, T news, Action<Component, T> callback)
    {
        foreach (var component in receiver.Components)
            if (receiver.IsActiveInHierarchy)
                component.Guarded(callback, news);
    }

    /// <summary>Tells the collider's object and, when that is another, its body's.</summary>
    public static void TellOwners<T>(Collider collider, T news, Action<Component, T> callback)
    {
        var bodyObject = collider.BodyObject;
        Tell(collider.Object, news, callback);
        if (bodyObject != collider.Object)
            Tell(bodyObject, news, callback);
    }
}

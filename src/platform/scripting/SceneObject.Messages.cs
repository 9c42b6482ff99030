namespace Kestrun.Platform;

// A message calls, at once, every public method of its name on the components of active objects, enabled or not.
public sealed partial class SceneObject
{
    /// <summary>Sends to this object.</summary>
    public void Send(string message, Receiver receiver = Receiver.Optional) =>
        Send(message, new NoArgument(), receiver);

    /// <inheritdoc cref="Send(string, Receiver)"/>
    public void Send<T>(string message, T argument, Receiver receiver = Receiver.Optional)
    {
        if (IsActiveInHierarchy && !Message.Named(message).Deliver(this, argument))
            ReportUnanswered(message, receiver);
    }

    /// <summary>Sends to this object, then to each of its ancestors.</summary>
    public void SendUp(string message, Receiver receiver = Receiver.Optional) =>
        SendUp(message, new NoArgument(), receiver);

    /// <inheritdoc cref="SendUp(string, Receiver)"/>
    public void SendUp<T>(string message, T argument, Receiver receiver = Receiver.Optional)
    {
        using var targets = ListPool<SceneObject>.Rent();
        for (var transform = Transform; transform is not null; transform = transform.Parent)
            targets.Items.Add(transform.Object);
        SendToEach(targets.Items, Message.Named(message), argument, receiver);
    }

    /// <summary>Broadcasts to this object and, depth first, its descendants.</summary>
    public void SendDown(string message, Receiver receiver = Receiver.Optional) =>
        SendDown(message, new NoArgument(), receiver);

    /// <inheritdoc cref="SendDown(string, Receiver)"/>
    public void SendDown<T>(string message, T argument, Receiver receiver = Receiver.Optional)
    {
        using var targets = ListPool<SceneObject>.Rent();
        CollectActiveBranch(targets.Items);
        SendToEach(targets.Items, Message.Named(message), argument, receiver);
    }

    // The targets are listed beforehand, so handlers may re-parent and destroy as they like.
    private void SendToEach<T>(List<SceneObject> targets, Message message, T argument, Receiver receiver)
    {
        if (!IsActiveInHierarchy)
            return;

        var answered = false;
        foreach (var target in targets)
            answered |= message.Deliver(target, argument);

        if (!answered)
            ReportUnanswered(message.Name, receiver);
    }

    private void CollectActiveBranch(List<SceneObject> found)
    {
        if (!Components.IsEmpty)
            found.Add(this);

        foreach (var child in Transform.Children)
            if (child.Object.IsActiveInHierarchy)
                child.Object.CollectActiveBranch(found);
    }

    private void ReportUnanswered(string message, Receiver receiver)
    {
        if (receiver == Receiver.Required)
            Log.Warning($"Nothing answers the message {message}.", this);
    }
}

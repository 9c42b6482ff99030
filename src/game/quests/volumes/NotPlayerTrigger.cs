namespace Kestrun;

/// <summary>A volume for colliders of chosen layers: it messages them, and sends "Action" to an object.</summary>
public sealed class NotPlayerTrigger : Component
{
    public LayerMask layersToUseTrigger;
    public string messageToCollided = "";
    public SceneObject? actionMessageObject;

    protected override void OnTriggerEntered(Collider other)
    {
        if (!layersToUseTrigger.Contains(other.Object.Layer))
            return;

        if (messageToCollided.Length > 0)
            other.Object.Send(messageToCollided);
        actionMessageObject.IfExists()?.Send(Messages.Action);
    }
}

/*
 * Goes through the scene's components that send a message by name and reports each whose receivers
 * include none that answers it; a local helper makes the test, and each loop chooses the receivers
 * to search.
 */
namespace Kestrun;

/// <summary>Reports a method name in scene data that nothing would answer.</summary>
public sealed class MessageNameRule : IContentRule
{
    public void Check(ContentCheck content)
    {
        // The search takes in children and inactive objects, while the loops for markers, portals
        // and buttons look only at the target's own components.
        foreach (
            var trigger in content.All<Trigger>().Where(trigger => trigger.actionType == ActionType.BroadcastMessage)
        )
            Require(trigger, trigger.infoText, trigger.actionObject?.GetAllBelow<Component>(includeInactive: true));
        foreach (var marker in content.All<TouchToTrigger>())
            Require(marker, marker.messageText, marker.messageObject?.Components);
        foreach (var portal in content.All<Portal>())
            Require(portal, portal.message, portal.messageObject?.Components);
        // What will collide is not known beforehand, so an answer from any component in the
        // content will do.
        foreach (var volume in content.All<NotPlayerTrigger>())
            Require(volume, volume.messageToCollided, content.All<Component>());
        foreach (var button in content.All<HudButton>())
        foreach (var call in (HudCall[])[button.OnPress, button.OnRelease])
            Require(button, call.message, call.target?.Components);

        void Require(Component sender, string message, IEnumerable<Component>? receivers)
        {
            // An empty message or an absent target is passed over without a report.
            if (message.Length > 0 && receivers is not null && !receivers.Any(receiver => receiver.Answers(message)))
                content.Report(sender, $"nothing there answers the message '{message}'");
        }
    }
}

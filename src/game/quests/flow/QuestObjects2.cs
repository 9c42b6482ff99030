namespace Kestrun;

/// <summary>What is switched when a quest becomes the current one, and when it is done.</summary>
public sealed class QuestObjects2
{
    public List<SceneObject> objectsToActivate = [];
    public List<SceneObject> objectsToDeactivate = [];
    public List<SceneObject> onCompleteActivate = [];
    public List<SceneObject> onCompleteDeactivate = [];
}

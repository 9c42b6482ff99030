namespace Kestrun;

/// <summary>What is switched when a quest becomes the current one.</summary>
public sealed class QuestObjects
{
    public List<SceneObject> objectsToActivate = [];
    public List<SceneObject> objectsToDeactivate = [];

    /// <summary>Off first, so that an object in both lists ends up on.</summary>
    internal static void Swap(List<SceneObject> off, List<SceneObject> on)
    {
        Stage.Switch(off, false);
        Stage.Switch(on, true);
    }
}

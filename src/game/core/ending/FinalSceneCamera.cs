namespace Kestrun;

/// <summary>Passes the events of the after-sequence camera's clip on to the end sequence.</summary>
public sealed class FinalSceneCamera : Component
{
    public FinalSceneScript finalSceneScript = null!;

    public void LoadLevel() => finalSceneScript.LoadLevel();

    public void InfoText() => Run(finalSceneScript.InfoText());

    public void CompleteQuest()
    {
        Transform.Parent?.SetParent(null);
        finalSceneScript.CompleteQuest();
    }
}

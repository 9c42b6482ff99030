namespace Kestrun;

/// <summary>Moves its object into the level's own scene, so that it stays when the scene that brought it goes.</summary>
public sealed class MoveToMainScene : Component
{
    public static void Move(Transform? moved)
    {
        if (moved.Exists())
            Scenes.Move(moved.Object, GameStatus.instance.CurrentLevel.level);
    }

    protected override void OnStart() => Move(Transform);
}

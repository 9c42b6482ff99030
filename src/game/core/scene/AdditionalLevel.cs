namespace Kestrun;

/// <summary>A volume that swaps the environment scene when the player walks or drives into it.</summary>
public sealed class AdditionalLevel : Component
{
    public string levelToLoad = "";

    protected override void OnTriggerEntered(Collider other)
    {
        if (LevelStatus.IsPlayerOrCar(other))
            Run(LevelStatus.instance.LoadAdditionalLevel(levelToLoad));
    }
}

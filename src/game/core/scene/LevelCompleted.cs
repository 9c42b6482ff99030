namespace Kestrun;

/// <summary>The level's exit volume. It lets the player through once the goals are met, and else says which is not.</summary>
public sealed class LevelCompleted : Component
{
    public AudioClip? sound;

    private bool used;

    protected override void OnTriggerEntered(Collider other)
    {
        if (used || other.Get<Player>() is not { } player)
            return;

        if (LevelStatus.instance.FirstUnmetGoal() is { } refusal)
        {
            player.InfoText(refusal);
            LevelStatus
                .buttonController.IfExists()
                ?.Object.Send(nameof(ButtonController.SetNewTaskDelayed), refusal, Receiver.Required);
        }
        else
            Run(LetThrough(player));
    }

    private Routine LetThrough(Player player)
    {
        used = true;
        LevelStatus.PlayAudioClip(sound, 1, 1, Transform.Position, 1);
        if (Get<ClipPlayer>() is { Clip: { } clip } animation)
        {
            animation.Play();
            yield return Wait.Seconds(clip.Length);
        }

        player.LevelCompleted();
    }
}

/*
 * Swaps the fight list, repeat count and, if given, volume of the level's BackgroundMusic, which
 * reads those fields as it plays. ChangeMusic saves the old values before overwriting them and
 * RestoreMusic puts them back, on enabling and disabling.
 */
namespace Kestrun;

/// <summary>Replaces the fight music while it is enabled, as for a boss.</summary>
public sealed class ChangeBackgroundMusic : Component
{
    public List<AudioClip> alternateMusic = [];

    /// <summary>0 keeps the level's volume.</summary>
    public float alternateVolume;
    public int repeatTimes;

    private BackgroundMusic? music;
    private List<AudioClip> originalMusic = [];
    private float originalVolume;
    private int originalTimes;

    protected override void OnCreated()
    {
        music = Find.First<BackgroundMusic>();
        if (music is null)
            Enabled = false;
    }

    protected override void OnEnabled() => ChangeMusic();

    protected override void OnDisabled() => RestoreMusic();

    /// <summary>
    /// Call this and RestoreMusic in turn: a second call in a row would save the alternate music as
    /// the original.
    /// </summary>
    public void ChangeMusic()
    {
        if (!music.Exists() || !music.fightMusicSource.Exists())
            return;

        (originalMusic, originalVolume, originalTimes) = (music.fightMusic, music.origFightVolume, music.repeatTimes);
        (music.fightMusic, music.repeatTimes) = (alternateMusic, repeatTimes);
        music.fightMusicSource.LoadAny(alternateMusic);
        if (alternateVolume > 0)
            music.origFightVolume = alternateVolume;
    }

    public void RestoreMusic()
    {
        if (!music.Exists() || !music.fightMusicSource.Exists())
            return;

        (music.fightMusic, music.repeatTimes) = (originalMusic, originalTimes);
        music.fightMusicSource.Clip = Rng.Presentation.Pick(originalMusic);
        // Starts the restored clip from silence, so that BackgroundMusic fades it in if a fight is
        // still on.
        music.fightMusicSource.Volume = 0;
        if (alternateVolume > 0)
            music.origFightVolume = originalVolume;
    }
}

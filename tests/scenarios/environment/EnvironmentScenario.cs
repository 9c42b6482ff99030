/*
 * Gives the environment scenarios their shared first scene and short ways to reach its sounds,
 * water, music and reverb. Each property looks its object up anew at every read.
 */
namespace Kestrun.Scenarios;

/// <summary>A play on the environment's proving ground.</summary>
public abstract class EnvironmentScenario : Scenario
{
    protected override string FirstScene => "ProvingGroundEnvironment";

    protected static DayNightSounds Ambience => Sky.soundsScript!;

    protected static UnderwaterEffects Water => LevelStatus.underwaterScript!;

    protected static BackgroundMusic Music => Find.First<BackgroundMusic>()!;

    protected static ReverbPreset Reverb => Hero.camTransform.Get<ReverbZone>()!.Preset;

    /// <summary>
    /// A null source, a stopped one, or one at volume 0.05 or below counts as unheard.
    /// </summary>
    protected static bool IsHeard(AudioSource? source) => source is { IsPlaying: true, Volume: > 0.05f };

    protected static int CountActive(string name) =>
        Find.All<TimedObjectDestructor>().Count(effect => effect.Object.Name.StartsWith(name));
}

namespace Kestrun.Scenarios;

// What the plays of every area read off the level.
public abstract partial class Scenario
{
    protected static float HeroHealth => Hero.playerHealth.hitPoints;

    /// <summary>Over the ground, in metres a second.</summary>
    protected static float HeroSpeed => Hero.cm.controllerVelocity.Flat.Length();

    protected static HudText InfoLine => Hero.playerGUI.infoTextGUI!;

    protected static MobileSkySystem Sky => LevelStatus.skySystem!;

    /// <summary>Whether one of the clips is in the mix that goes to the speakers.</summary>
    protected static bool IsHeard(List<AudioClip> clips) =>
        AudioSystem.Current.ListVoices().Voices.Any(voice => clips.Contains(voice.Clip!));
}

namespace Kestrun;

/// <summary>A quest's intro, which the level director plays.</summary>
public sealed class QuestIntro
{
    public IntroType introType;

    /// <summary>Off, it waits for a trigger to play it.</summary>
    public bool introOnQuestStart = true;

    public VideoPlayer? vplayer;
    public Transform? introCamera;

    /// <summary>Seconds; 0 or less takes the length of the clip or the movie.</summary>
    public float introTime;
    public bool hidePlayer;

    /// <summary>An environment scene that is loaded before a camera intro.</summary>
    public string additionalLevel = "";
}

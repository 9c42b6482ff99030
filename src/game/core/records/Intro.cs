namespace Kestrun;

/// <summary>A camera flight or a movie that plays before play goes on.</summary>
public sealed class Intro
{
    public IntroType introType;
    public bool introOnLevelStart = true;

    /// <summary>The scene holds nothing but the intro, and <see cref="introNextLevel"/> follows it.</summary>
    public bool isIntroLevel;

    /// <summary>The environment scene to show during a camera flight.</summary>
    public string additionalLevel = "";
    public VideoPlayer? vplayer;
    public Transform? introCamera;

    /// <summary>Seconds; 0 or less takes the length of the camera's clip or of the movie.</summary>
    public float introTime;
    public bool hidePlayer;
    public string introNextLevel = "StartMenu";
    public Texture? introFadeTexture;
}

namespace Kestrun;

// Camera flights and movies. A quest or a trigger fills in the intro record and plays it as the level itself does.
public sealed partial class LevelStatus
{
    /// <summary>An intro or another scripted camera sequence runs.</summary>
    public static bool introIsPlaying;

    public Intro intro = new();

    private bool LeadsToMainMenu => intro.isIntroLevel && intro.introNextLevel == GameStatus.instance.mainMenuLevel;

    public Routine PlayIntro()
    {
        while (Clock.LevelTime <= 0)
            yield return Wait.Frame;

        if (intro.introType == IntroType.IntroCamera)
            Run(PlayIntroCamera());
        else if (intro.introType == IntroType.IntroMovie)
            Run(PlayIntroMovie());
    }

    public Routine PlayIntroCamera()
    {
        var (environment, interrupted) = (GameStatus.addLevel, currCamera);
        yield return Run(LoadAdditionalLevel(intro.additionalLevel));

        ChangeCamera(intro.introCamera);
        if (player.Exists())
            PosePlayerForFlight();
        yield return Run(PlayFor(LengthOf(intro.introCamera, intro.introTime)));

        if (intro.isIntroLevel)
        {
            LeaveIntroLevel();
            yield break;
        }

        // Somebody else may have taken the view meanwhile, and then it is theirs.
        if (currCamera == intro.introCamera)
            yield return Run(LoadAdditionalLevel(environment));
        if (player.Exists())
            ReturnPlayerFromFlight();
        if (currCamera == intro.introCamera)
            ChangeCamera(interrupted);
    }

    public Routine PlayIntroMovie()
    {
        HidePlayerForIntro(true);
        intro.vplayer?.Play();
        var movieLength = (intro.vplayer?.Length ?? 0) - GameStatus.instance.mainMenu.fadeTime;
        yield return Run(PlayFor(intro.introTime > 0 ? intro.introTime : movieLength));

        intro.vplayer?.Stop();
        if (intro.isIntroLevel)
            LeaveIntroLevel();
        else
            HidePlayerForIntro(false);
    }

    private Routine PlayFor(float seconds)
    {
        introIsPlaying = true;
        yield return Run(CountDown(seconds));
        introIsPlaying = false;
    }

    private void PosePlayerForFlight()
    {
        pauseMenu.HideGUI(true);
        HidePlayerForIntro(true);
        if (intro.hidePlayer)
            return;

        // Only the pose drops: the body leaves the sights itself while the HUD is hidden, and remembers to go back.
        player.tpsAnim.aim = false;
        if (player.tpsAnim.crouch)
            player.tpsAnim.Crouch();
        if (!vehicle)
            player.tpsCam.HideHead(false);
    }

    private void ReturnPlayerFromFlight()
    {
        pauseMenu.HideGUI(false);
        HidePlayerForIntro(false);
        if (!intro.hidePlayer && !vehicle)
            player.tpsCam.HideHead(!player.tpsCam.startThirdPerson);
    }

    private void HidePlayerForIntro(bool hide)
    {
        if (intro.hidePlayer && !vehicle)
            player.IfExists()?.HidePlayer(hide);
    }

    private void LeaveIntroLevel()
    {
        if (!LeadsToMainMenu)
            GameStatus.instance.GetScore(player.IfExists());
        GameStatus.LoadLevelWithProgress(intro.introNextLevel, intro.introFadeTexture);
    }
}

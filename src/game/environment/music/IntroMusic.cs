namespace Kestrun;

/// <summary>A piece that plays once, across scene loads, until an advert or a quest cuts it short. It must be a root.</summary>
public sealed class IntroMusic : Component
{
    private AudioSource? source;

    private static bool IsInterrupted =>
        GameStatus.instance.Exists() && (GameStatus.isAdShown || GameStatus.instance.IsAnyQuestActive());

    protected override void OnStart()
    {
        source = Get<AudioSource>();
        source?.Loop = false;
        source?.MakeEverywhere();
        if (source?.Clip is null)
            return;

        Object.KeepAcrossLoads();
        Run(DestroyGameobject());
    }

    public Routine DestroyGameobject()
    {
        float left = source?.Clip?.Length ?? 0;
        while ((left -= Clock.FrameTime) > 0 && !IsInterrupted)
            yield return Wait.Frame;

        source?.Stop();
        Object.Destroy();
    }
}

/*
 * Swaps a screen's material and runs its video and sound as the camera crosses activeDistance. The
 * base class calls SetNear at each check, and hq remembers the side last shown, so that only a
 * crossing acts. StartFar stops playback, whereas a later crossing only pauses it, so that coming
 * back resumes it.
 */
namespace Kestrun;

/// <summary>A screen that plays its video near the camera and shows a still material from afar.</summary>
public sealed class DeactivateVideo : DistanceCheck
{
    public Material? lQMaterial;
    public Material? hQMaterial;

    private Renderer? screen;
    private VideoPlayer? video;
    private AudioSource? sound;
    private bool hq;

    public DeactivateVideo() => activeDistance = 5;

    protected override void OnCreated()
    {
        (screen, video, sound) = (Get<Renderer>(), Get<VideoPlayer>(), Get<AudioSource>());
        video?.PlayAtStart = false;
        sound?.PlayAtStart = false;
        hq = screen?.Material == hQMaterial;
    }

    protected override void StartFar()
    {
        // Show is called directly because SetNear returns early when hq is already false, which
        // would leave the material unset.
        Show(near: false);
        video?.Stop();
        sound?.Stop();
    }

    protected override void SetNear(bool near)
    {
        if (near == hq)
            return;

        Show(near);
        if (near)
        {
            video?.Play();
            sound?.Play();
        }
        else
        {
            video?.Pause();
            sound?.Pause();
        }
    }

    private void Show(bool near)
    {
        hq = near;
        screen?.Material = near ? hQMaterial : lQMaterial;
    }
}

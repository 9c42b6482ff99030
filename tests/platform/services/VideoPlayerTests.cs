/*
 * Plays a short three-colour movie and reads single pixels to tell which part is showing. One test
 * follows play, pause, resume, end and stop on the full screen together with the sound; the other
 * loops the movie on a mesh's material. Frames are stepped by hand at 60 to the second, so a frame
 * count gives the position in the movie.
 */
namespace Kestrun.Platform.Tests;

public sealed class VideoPlayerTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0, 1),
        Green = new(0, 1, 0, 1),
        Blue = new(0, 0, 1, 1);

    private readonly TemporaryContent content = new();

    /// <summary>Half a second each of red under a white top row, of green and of blue.</summary>
    private readonly Movie movie = new(
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fixtures", "colours.gif"))
    );

    public void Dispose() => content.Dispose();

    [Fact]
    public void AMovieFillsTheScreenWithItsSoundUntilItIsStopped()
    {
        var player = SceneObject
            .Create("Intro")
            .Add<VideoPlayer>(video => (video.Movie, video.Sound) = (movie, AudioClip.Silence(1.5f)));
        player.Play();
        // Row 1 is the white top row and row 0 lies under it, so pixel rows count upwards.
        Assert.Equal(
            (1.5f, Red, Color.White),
            (player.Length, player.Picture!.GetPixel(0, 0), player.Picture.GetPixel(0, 1))
        );

        // 45 frames are 0.75 seconds, in the middle of green. The 45 after the pause would reach
        // the end at 1.5 seconds if the movie still ran.
        content.Host.Step(45);
        player.Pause();
        content.Host.Step(45);
        Assert.Equal(Green, player.Picture.GetPixel(0, 0));
        Assert.Empty(AudioSystem.Current.ListVoices().Voices);

        player.Play();
        Assert.Equal(0.75, AudioSystem.Current.ListVoices().Voices.Single().Time, 0.02);
        // Resuming at 0.75 and running one second more passes the end. The player then no longer
        // plays, but its last picture stays up until Stop.
        content.Host.Step(60);
        Assert.Equal((false, Blue), (player.IsPlaying, Shown.Items()[^1].Picture!.GetPixel(0, 0)));

        player.Stop();
        content.Host.Step();
        Assert.Empty(Shown.Items());
    }

    [Fact]
    public void ALoopOnAMaterialLeavesTheSharedOneAlone()
    {
        var shared = Material.Default.Copy();
        var screen = SceneObject.Create("Screen").Add<MeshRenderer>(renderer => renderer.Material = shared);
        screen.Object.Add<VideoPlayer>(video =>
            (video.Movie, video.Target, video.Loop, video.PlayAtStart) = (movie, VideoTarget.Material, true, true)
        );

        // 100 frames are about 1.67 seconds, which is 0.17 into the second round and so red again.
        content.Host.Step(100);

        Assert.Equal(Red, screen.OwnMaterial().Texture!.GetPixel(0, 0));
        // The movie's texture goes to the renderer's own material; on the shared one it would
        // appear on whatever else uses that material.
        Assert.Null(shared.Texture);
        Assert.Empty(Shown.Items());
    }
}

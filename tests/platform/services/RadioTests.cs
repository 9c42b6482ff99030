/*
 * Tests radio playback from clips and from a network stream. A listener on the loopback address
 * plays the station, on the same thread that steps the frames: TuneIn starts the player, Answer
 * steps frames until the connection arrives and then sends the bytes, and StepUntil runs on until
 * the result shows. Log lines are collected as well, since a failed stream must report itself
 * once.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kestrun.Platform.Tests;

public sealed class RadioTests : IDisposable
{
    private const string Mp3Head = "HTTP/1.0 200 OK\r\nContent-Type: audio/mpeg\r\n\r\n";
    /// <summary>
    /// Real time, not game time: a condition still unmet after this long fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(30);

    private readonly TemporaryContent content = new();
    private readonly TcpListener server = new(IPAddress.Loopback, 0);
    private readonly List<LogEntry> log = [];

    /// <summary>
    /// The listener must be started before TuneIn reads its endpoint, because port 0 asks the
    /// system for a free port and the real number is known only after Start.
    /// </summary>
    public RadioTests()
    {
        server.Start();
        Log.Written += log.Add;
    }

    public void Dispose()
    {
        // The event is static, so a handler left on it would go on collecting lines from later
        // tests.
        Log.Written -= log.Add;
        content.Dispose();
        server.Dispose();
    }

    [Fact]
    public void APanelLendsItsStationsWhoseTracksFollowEachOtherRoundAndRound()
    {
        AudioClip[] tracks = [AudioClip.Silence(1), AudioClip.Silence(1), AudioClip.Silence(1)];
        var radio = SceneObject.Create("Radio").Add<RadioPlayer>();
        var panel = SceneObject.Create("Panel").Add<RadioPanel>();
        panel.Stations = new()
        {
            stations = [new() { tracks = [tracks[0], tracks[1]] }, new() { tracks = [tracks[2]] }],
        };
        panel.Volume = 0.5f;
        panel.Connect(radio, filter: null);
        panel.Play();

        // Clips last one second, or 60 frames. Starting half a second in puts each check in the
        // middle of a clip, at 0.5, 1.5 and 2.5 seconds, well away from the changeovers.
        content.Host.Step(30);
        foreach (var expected in (int[])[0, 1, 0])
        {
            Assert.Equal((tracks[expected], 0.5f), (Heard.Clip, Heard.Gain));
            content.Host.Step(60);
        }
        // Going back from the first of two stations wraps round to the last, whose only track is
        // the third clip.
        panel.PreviousStation();
        Assert.Same(tracks[2], Heard.Clip);
        radio.Object.IsActive = false;
        Assert.False(panel.IsPlaying);
    }

    [Fact]
    public void AStreamIsDecodedIntoPieces()
    {
        var radio = TuneIn(timeout: 30);
        // The socket is held until the test ends, so the stream does not close while it is being
        // decoded.
        using var listener = Answer(Mp3Head, SoundFiles.Mp3(frames: 400));

        SoundSamples? piece = null;
        StepUntil(() => (piece = Heard.Stream!.TakePiece()) is not null);

        Assert.True(radio.IsPlaying);
        // The peak has a lower and an upper bound, so that neither silence nor loud noise passes
        // for decoded sound.
        Assert.InRange(piece!.Samples.Max(), 2000, 20_000);
        Assert.Empty(log);
    }

    /// <summary>
    /// The rows are, in order: nobody listening, a connection without an answer, headers without
    /// sound, headers followed by zero bytes that hold no MP3 frame, an error status, and a page of
    /// the wrong type.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData(Mp3Head, 0)]
    [InlineData(Mp3Head, 20_000)]
    [InlineData("HTTP/1.0 404 Not Found\r\n\r\n", 0)]
    [InlineData("HTTP/1.0 200 OK\r\nContent-Type: text/html\r\n\r\n", 100)]
    public void ADeadStallingOrWrongStreamIsSilenceAndOneLine(string? head, int junkBytes)
    {
        var radio = TuneIn(timeout: 0.3f);
        if (head is null)
            server.Stop();
        using var listener = head is null ? null : Answer(head, new byte[junkBytes]);

        StepUntil(() => !radio.IsPlaying);
        // A few more frames give a repeated report the chance to appear before the log is checked
        // for a single line.
        content.Host.Step(10);

        Assert.Contains("Far FM", Assert.Single(log).Text);
        Assert.Empty(AudioSystem.Current.ListVoices().Voices);
    }

    /// <summary>
    /// Single throws unless exactly one voice is playing, so each use also checks that no second
    /// voice has been left behind.
    /// </summary>
    private static Voice Heard => AudioSystem.Current.ListVoices().Voices.Single();

    private RadioPlayer TuneIn(float timeout)
    {
        var radio = SceneObject.Create("Radio").Add<RadioPlayer>();
        radio.Stations = new() { stations = [new() { name = "Far FM", address = $"http://{server.LocalEndpoint}/" }] };
        radio.StreamTimeout = timeout;
        radio.Play();
        return radio;
    }

    /// <summary>Sends a response and leaves the connection open. The server is this very thread, so a frame that waited for it would hang.</summary>
    private Socket? Answer(string head, byte[] body)
    {
        // The player may give up before its connection is seen here. Its log line then ends the
        // wait, and the caller gets null instead of a socket.
        StepUntil(() => server.Pending() || log.Count > 0);
        if (!server.Pending())
            return null;
        var socket = server.AcceptSocket();
        // Taking the error as an out value keeps a client that has already hung up from making
        // Send throw.
        socket.Send([.. Encoding.ASCII.GetBytes(head), .. body], SocketFlags.None, out _);
        return socket;
    }

    /// <summary>
    /// Runs a frame before each look at the condition, so the condition is first judged after at
    /// least one frame.
    /// </summary>
    private void StepUntil(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    content.Host.Step();
                    return condition();
                },
                GiveUp
            )
        );
}

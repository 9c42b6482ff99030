using System.Collections.Concurrent;

namespace Kestrun.Platform;

/// <summary>An MP3 stream from the web, fetched and decoded on a thread of its own. The frame never waits for it.</summary>
internal sealed class RadioStream : ISoundStream, IDisposable
{
    private const int PiecesPerSecond = 4;
    private const int PiecesAhead = 16;

    private readonly BlockingCollection<SoundSamples> pieces = new(PiecesAhead);
    private readonly CancellationTokenSource closing = new();

    /// <param name="patience">How long the server may stay silent.</param>
    public RadioStream(string address, TimeSpan patience) =>
        Ended = Task.Factory.StartNew(() => ReceiveUntilEnd(address, patience), TaskCreationOptions.LongRunning);

    /// <summary>Completes with the reason when no more sound will come.</summary>
    public Task<string> Ended { get; }

    public SoundSamples? TakePiece() => pieces.TryTake(out var piece) ? piece : null;

    public void Dispose() => _ = closing.CancelAsync();

    private string ReceiveUntilEnd(string address, TimeSpan patience)
    {
        try
        {
            Receive(address, patience);
            return "the stream ended";
        }
        catch (OperationCanceledException)
        {
            return "the server does not answer";
        }
        // Whatever a server sends, and whatever the decoder makes of it, must come to no more than silence.
        catch (Exception error)
        {
            return error.Message;
        }
    }

    private void Receive(string address, TimeSpan patience)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new InvalidDataException("its address is not an http or https one");

        using var client = new HttpClient { Timeout = patience };
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        using var response = client.Send(request, HttpCompletionOption.ResponseHeadersRead, closing.Token);
        response.EnsureSuccessStatusCode();
        if (
            response.Content.Headers.ContentType?.MediaType is { } type
            && !type.StartsWith("audio/")
            && type != "application/octet-stream"
        )
            throw new InvalidDataException($"it sends {type}, not sound");

        using var body = new RadioDownload(response.Content.ReadAsStream(closing.Token), patience, closing.Token);
        using var decoder = SoundDecoder.Open(body, ".mp3");
        var block = new float[decoder.Rate / PiecesPerSecond * decoder.Channels];
        for (int count; (count = decoder.Read(block)) > 0; body.NoteSound())
            pieces.Add(SoundSamples.From(block.AsSpan(0, count), decoder.Channels, decoder.Rate), closing.Token);
    }
}

/*
 * Wraps a response body as a forward-only stream for a decoder that reads synchronously, counting
 * the bytes it hands on. The reader calls NoteSound after each decoded block, which moves the mark
 * that Read measures silence from.
 */
namespace Kestrun.Platform;

/// <summary>The body of a station's response. Reading fails when the server stalls, or goes on sending what is not sound.</summary>
internal sealed class RadioDownload(Stream body, TimeSpan patience, CancellationToken closing) : Stream
{
    private const int MostBytesWithoutSound = 512 * 1024;

    private long position,
        lastSound;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position
    {
        get => position;
        set => throw new NotSupportedException();
    }

    public void NoteSound() => lastSound = position;

    public override int Read(byte[] buffer, int offset, int count)
    {
        // Tested before reading: with sound last noted at byte 1,000,000, reading fails once the
        // position has passed 1,524,288.
        if (position - lastSound > MostBytesWithoutSound)
            throw new InvalidDataException("it sends no MP3 sound");

        // Each call gets a fresh time limit, which covers filling the whole buffer; closing the
        // stream cancels the same wait.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(closing);
        deadline.CancelAfter(patience);
        // Blocks until count bytes have come, so a shorter result means the body has ended.
        var read = body.ReadAtLeastAsync(
                buffer.AsMemory(offset, count),
                count,
                throwOnEndOfStream: false,
                deadline.Token
            )
            .AsTask()
            .GetAwaiter()
            .GetResult();
        position += read;
        return read;
    }

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}

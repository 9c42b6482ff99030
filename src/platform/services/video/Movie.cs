/*
 * Keeps a copy of the compressed file and a table of frame end times, both made once by the
 * constructor. Callers open a codec over the shared data and use FrameAt to pick the frame for a
 * time.
 */
using SkiaSharp;

namespace Kestrun.Platform;

/// <summary>An animated WebP or GIF picture. Its frames stay compressed until they are shown.</summary>
public sealed class Movie : Asset, IFileAsset<Movie>
{
    private readonly SKData data;

    /// <summary>The second at which each frame ends.</summary>
    private readonly float[] frameEnds;

    public Movie(byte[] file)
    {
        data = SKData.CreateCopy(file);
        using var codec = OpenCodec();
        var milliseconds = 0;
        // Summed in whole milliseconds so that rounding does not build up: durations 100, 100 and
        // 50 give 0.1, 0.2 and 0.25.
        frameEnds = [.. codec.FrameInfo.Select(frame => (milliseconds += frame.Duration) / 1000f)];
        if (milliseconds == 0)
            throw new InvalidDataException("it is not animated");
    }

    /// <summary>Seconds.</summary>
    public float Length => frameEnds[^1];

    public static Movie Read(AssetFile file)
    {
        try
        {
            return new(File.ReadAllBytes(file.FullPath));
        }
        catch (InvalidDataException error)
        {
            throw new ContentException(file.Path, $"the movie cannot be read: {error.Message}");
        }
    }

    internal SKCodec OpenCodec() => SKCodec.Create(data) ?? throw new InvalidDataException("it is not a picture");

    internal int FrameAt(float time)
    {
        // With those ends, 0.15 gives frame 1, exactly 0.1 also gives 1, and anything from 0.25 on
        // stays at 2.
        var found = Array.BinarySearch(frameEnds, time);
        return Math.Min(found < 0 ? ~found : found + 1, frameEnds.Length - 1);
    }
}

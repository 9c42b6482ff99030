/*
 * Decodes the frame due at a given time onto a canvas, then copies it with its rows reversed into
 * the texture that the video player shows. The canvas keeps the pixels of the frame numbered by
 * shown, so a later frame can build on them. Codec and canvas are released by Dispose, after which
 * Show must not be called.
 */
using SkiaSharp;

namespace Kestrun.Platform;

/// <summary>Decodes a movie's frames into one texture.</summary>
internal sealed class MovieReel : IDisposable
{
    private const int NoFrame = -1;

    private readonly SKCodec codec;
    private readonly SKBitmap canvas;
    private int shown = NoFrame;
    /// <summary>
    /// Once set it stops further decoding, so Picture keeps the last good frame and the error is
    /// logged once.
    /// </summary>
    private bool damaged;

    public MovieReel(Movie movie)
    {
        Movie = movie;
        codec = movie.OpenCodec();
        canvas = new(new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Picture = new(canvas.Width, canvas.Height);
    }

    public Movie Movie { get; }

    public Texture Picture { get; }

    public void Show(float time)
    {
        var frame = Movie.FrameAt(time);
        if (frame == shown || damaged)
            return;

        // A frame may be stored as changes to earlier ones, which the codec otherwise decodes all over again.
        var continues =
            frame > shown
            && codec.GetFrameInfo(frame, out var info)
            && info.RequiredFrame != NoFrame
            && info.RequiredFrame <= shown
            && codec.GetFrameInfo(shown, out var last)
            && last.DisposalMethod != SKCodecAnimationDisposalMethod.RestorePrevious;
        // With frame 4 on the canvas, frame 6 that requires 3 passes 4 and builds on it; going
        // back to frame 2 passes NoFrame.
        damaged =
            codec.GetPixels(canvas.Info, canvas.GetPixels(), new(frame, continues ? shown : NoFrame))
            != SKCodecResult.Success;
        if (damaged)
            Log.Error($"{Movie}: the movie is damaged at frame {frame}");
        else
            CopyBottomRowFirst();
        shown = frame;
    }

    public void Dispose()
    {
        codec.Dispose();
        canvas.Dispose();
    }

    private void CopyBottomRowFirst()
    {
        var (pixels, stride) = (canvas.GetPixelSpan().Length, canvas.RowBytes);
        // With 3 rows of 8 bytes, offsets 0, 8 and 16 land at 16, 8 and 0.
        for (var offset = 0; offset < pixels; offset += stride)
            canvas.GetPixelSpan().Slice(offset, stride).CopyTo(Picture.Pixels.AsSpan(pixels - stride - offset));
        Picture.MarkChanged();
    }
}

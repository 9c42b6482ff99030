/*
 * Paints a short dusk scene frame by frame and encodes the frames as one animated WebP. Make turns
 * each frame number into a time in seconds, and Draw paints the whole picture for that time from
 * back to front: sky and sea, island, ferry, then a dark sheet that fades in the opening. Nothing
 * is carried from one frame to the next, so all motion has to be a function of time. Paint and
 * Blend hand out new SKPaint objects that the caller disposes.
 */
using SkiaSharp;

namespace Kestrun.Art;

/// <summary>The opening movie: at dusk the last ferry draws away from the island, and the lighthouse turns green.</summary>
public sealed class LastFerry : Recipe
{
    private const int Width = 960;
    private const int Height = 540;
    private const int Horizon = 350;
    private const int FramesPerSecond = 20;
    private const float Seconds = 4.2f;

    private static readonly SKColor Ink = new(0x0a, 0x1a, 0x21);
    private static readonly SKColor Lamplight = new(0xff, 0xc5, 0x6b);
    private static readonly SKColor Sickly = new(0x8c, 0xff, 0xb0);
    private static readonly SKPoint Lantern = new(205, 168);

    public override void Make(Output output)
    {
        // ToList matters: the pictures are walked twice, for encoding and for disposal, and a lazy
        // query would draw a second set. The bitmaps must outlive EncodeAnimated, so they are
        // disposed last.
        var pictures = Enumerable
            .Range(0, (int)(Seconds * FramesPerSecond))
            .Select(frame => Draw((float)frame / FramesPerSecond))
            .ToList();
        SKWebpEncoderFrame[] frames =
        [
            .. pictures.Select(picture => new SKWebpEncoderFrame(picture, TimeSpan.FromSeconds(1.0 / FramesPerSecond))),
        ];
        using var movie = SKWebpEncoder.EncodeAnimated(
            frames,
            new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, 90)
        );
        output.Write("movies/last-ferry.webp", movie!.ToArray());
        pictures.ForEach(picture => picture.Dispose());
    }

    private static SKBitmap Draw(float time)
    {
        var picture = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(picture);
        DrawSkyAndSea(canvas, time);
        DrawIsland(canvas, time);
        DrawFerry(canvas, time);
        // The sheet goes from full Ink towards clear over the first 0.7 seconds, and is painted
        // last so that it covers everything.
        using var night = Paint(Ink.WithAlpha((byte)(255 * Scalar.Ease(1, 0, time / 0.7f))));
        canvas.DrawPaint(night);
        return picture;
    }

    private static void DrawSkyAndSea(SKCanvas canvas, float time)
    {
        using var sky = Blend(
            new(0, 0),
            new(0, Horizon),
            new(0x1d, 0x2f, 0x55),
            new(0x8a, 0x55, 0x78),
            new(0xf2, 0x9d, 0x5c)
        );
        canvas.DrawRect(0, 0, Width, Horizon, sky);
        using var sun = Paint(new SKColor(0xff, 0xe2, 0xa8));
        // The centre starts 14 pixels above the horizon and sinks 3 a second. The disc's lower
        // part reaches below the horizon, so the sea has to be drawn after it.
        canvas.DrawCircle(700, Horizon - 14 + 3 * time, 44, sun);
        using var sea = Blend(new(0, Horizon), new(0, Height), new(0x5d, 0x62, 0x76), new(0x17, 0x46, 0x52), Ink);
        canvas.DrawRect(0, Horizon, Width, Height - Horizon, sea);

        // The same seed in each frame gives every glint the same place and phase, so only the
        // sines move it. An added or reordered draw would shift all later glints.
        var dice = new Dice(3);
        for (var i = 0; i < 70; i++)
        {
            // Depth sets distance from the horizon as well as size: 0 lies at y 353 and 1 at y
            // 523, still inside the 540-pixel picture.
            var depth = dice.Next() * dice.Next();
            var (x, phase) = (700 + dice.Spread(40 + 190 * depth), dice.Between(0, MathF.Tau));
            // Swings between 10 and 210, which stays within a byte.
            using var glint = Paint(Lamplight.WithAlpha((byte)(110 + 100 * MathF.Sin(phase + 2.5f * time))));
            canvas.DrawOval(
                x + 5 * MathF.Sin(phase + time),
                Horizon + 3 + 170 * depth,
                9 + 26 * depth,
                0.8f + depth,
                glint
            );
        }
    }

    private static void DrawIsland(SKCanvas canvas, float time)
    {
        using var land = Paint(Ink);
        using var headland = SKPath.ParseSvgPathData(
            "M0 235 30 226 38 196 48 224 62 188 76 226 88 204 98 232 180 244 194 243 198 178 192 176 197 172 197 160 205 150 213 160 213 172 218 176 212 178 216 245 262 252 290 290 312 300 330 338 395 356 360 372 0 392Z"
        );
        canvas.DrawPath(headland, land);

        // The lamp changes colour between 1.8 and 3 seconds, while the beam points to the right.
        var turned = Scalar.Ease(0, 1, (time - 1.8f) / 1.2f);
        var light = new SKColor(
            Mix(Lamplight.Red, Sickly.Red),
            Mix(Lamplight.Green, Sickly.Green),
            Mix(Lamplight.Blue, Sickly.Blue)
        );
        // The sine gives a turning beam seen from the side. It starts left of the tower, shrinks
        // to nothing at about 1.1 seconds, is longest to the right at about 2.5, then draws back.
        var reach = Lantern.X + 620 * MathF.Sin(1.1f * time - 1.2f);
        using var glow = Blend(Lantern, new(reach, Lantern.Y), light.WithAlpha(190), light.WithAlpha(0));
        using var beam = SKPath.ParseSvgPathData(
            FormattableString.Invariant($"M{Lantern.X} {Lantern.Y} {reach} 110 {reach} 232Z")
        );
        canvas.DrawPath(beam, glow);
        using var lamp = Paint(light);
        canvas.DrawCircle(Lantern, 6, lamp);

        byte Mix(byte from, byte to) => (byte)Scalar.Mix(from, to, turned);
    }

    private static void DrawFerry(SKCanvas canvas, float time)
    {
        canvas.Save();
        // From here the hull is drawn around its own origin. Over the movie it drifts right and up
        // while its scale falls from 1.25 to about 0.87, so it seems to sail away.
        canvas.Translate(480 + 42 * time, 408 - 6 * time);
        canvas.Scale(1.25f - 0.09f * time);
        canvas.RotateDegrees(0.8f * MathF.Sin(2 * time));

        for (var puff = 0; puff < 8; puff++)
        {
            // Each puff ages by 2 a second and starts again at the funnel when it reaches 8: puff
            // 7 is back at age 0 after half a second. Its alpha is by then down to about 2, so the
            // jump hardly shows.
            var age = (puff + 2 * time) % 8;
            using var smoke = Paint(Ink.WithAlpha((byte)(90 - 11 * age)));
            canvas.DrawCircle(-6 - 11 * age, -58 - 9 * MathF.Sqrt(age), 4 + 1.8f * age, smoke);
        }

        using var ink = Paint(Ink);
        using var hull = SKPath.ParseSvgPathData(
            "M-70 -14H-52V-30H-14L-12 -54H0L1 -30H14V-42H36L40 -30 48 -16 82 -20 66 4H-64Z"
        );
        canvas.DrawPath(hull, ink);
        using var windows = Paint(Lamplight);
        for (var x = -45; x < 36; x += 10)
            canvas.DrawRect(x, -24, 5, 5, windows);
        canvas.Restore();
    }

    private static SKPaint Paint(SKColor color) => new() { Color = color, IsAntialias = true };

    /// <summary>
    /// Without positions the colours are spaced evenly, so the middle one of the sky's three falls
    /// at y 175, halfway to the horizon.
    /// </summary>
    private static SKPaint Blend(SKPoint from, SKPoint to, params SKColor[] colors) =>
        new() { Shader = SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp), IsAntialias = true };
}

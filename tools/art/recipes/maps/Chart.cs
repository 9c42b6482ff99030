/*
 * Turns a survey's grid of heights and covers into a picture, one paint for each pixel. PaintAt
 * chooses the colour by what covers the spot, then darkens it where a higher structure stands
 * beside it. Land colours the bare ground and water, and TopHeight and GroundHeight supply the
 * heights that shading, edges and contours compare.
 */
namespace Kestrun.Art;

/// <summary>Paints a survey as a map. The land is kept dark and quiet, so that buildings, the route and blips stand out on it.</summary>
internal sealed class Chart(Survey survey)
{
    /// <summary>Metres between contour lines, and the step in height that is drawn as an edge.</summary>
    private const float ContourInterval = 5;
    private const float EdgeHeight = 0.7f;
    private const float DeepWater = 5;

    private static readonly Paint Ink = Paint.Hex(0x0A1A21);
    private static readonly Paint Deep = Paint.Hex(0x1D4650);
    private static readonly Paint Shallow = Paint.Hex(0x357C82);
    private static readonly Paint Wash = Paint.Hex(0x3B4F48);
    private static readonly Paint Canopy = Paint.Hex(0x30503F);
    private static readonly Paint Bedrock = Paint.Hex(0x1B252B);
    private static readonly Vector3 ToLight = new Vector3(-1, 1.3f, 1).Normalized;

    public Picture ToPicture()
    {
        var size = survey.Pixels;
        var paints = new Paint[size * size];
        // Pixels can be painted in any order, as each call writes only its own slot and PaintAt
        // changes nothing.
        Parallel.For(0, paints.Length, i => paints[i] = PaintAt(i % size, i / size));
        return new Picture(size, size, (x, y) => paints[y * size + x]);
    }

    private Paint PaintAt(int x, int y)
    {
        var spot = survey[x, y];
        // What lies below the ground is hidden by it, unless the ground is itself above the
        // ceiling and cut away, as over a cave.
        var isBuried = GroundHeight(x, y) is var ground && ground > spot.Height && ground <= survey.Ceiling;
        var cover = isBuried ? Survey.Cover.Nothing : spot.Cover;
        var paint = cover switch
        {
            Survey.Cover.Wall => Chalk,
            Survey.Cover.Structure => Roof(spot.Color) * Relief(x, y),
            Survey.Cover.Leaves => Land(x, y).Mix(Canopy * Relief(x, y), 0.8f),
            _ => Land(x, y),
        };
        return cover != Survey.Cover.Wall && LiesUnderEdge(x, y) ? paint.Mix(Ink, 0.55f) : paint;
    }

    /// <summary>
    /// The square root brings linear light close to the encoding for display.
    /// </summary>
    private static Paint Roof(Color linear) =>
        new Paint(MathF.Sqrt(linear.R), MathF.Sqrt(linear.G), MathF.Sqrt(linear.B)).Mix(Chalk, 0.22f);

    /// <summary>
    /// Compares diagonal neighbours and stays within 0.92 and 1.08. At the border this asks the
    /// survey for pixels outside the map, as LiesUnderEdge does.
    /// </summary>
    private float Relief(int x, int y) =>
        1 + Math.Clamp(TopHeight(x + 1, y + 1) - TopHeight(x - 1, y - 1), -0.4f, 0.4f) * 0.2f;

    /// <summary>
    /// True on the lower side of a step, so the dark line falls beside a structure and not on it.
    /// </summary>
    private bool LiesUnderEdge(int x, int y)
    {
        var rim = TopHeight(x, y) + EdgeHeight;
        return Rises(x - 1, y) || Rises(x + 1, y) || Rises(x, y - 1) || Rises(x, y + 1);

        bool Rises(int column, int row) =>
            survey[column, row] is { Cover: Survey.Cover.Structure } spot && spot.Height > rim;
    }

    private float TopHeight(int x, int y) =>
        survey[x, y] is { Cover: not Survey.Cover.Nothing } spot
            ? spot.Height
            : MathF.Min(GroundHeight(x, y), survey.Ceiling);

    /// <summary>
    /// Where there is no ground the result is float.MinValue, lower than any real height, so it
    /// never buries anything.
    /// </summary>
    private float GroundHeight(int x, int y)
    {
        var place = survey.PlaceOf(x, y);
        return survey.Ground is { } ground && ground.Contains(place.X, place.Y)
            ? ground.HeightAt(place.X, place.Y)
            : float.MinValue;
    }

    private Paint Land(int x, int y)
    {
        if (survey.Ground is not { } ground)
            return Bedrock;

        var height = GroundHeight(x, y);
        // Water is whatever lies below 0. The root darkens shallows quickly: 1.25 deep is already
        // half way to Deep, and 5 is fully there.
        if (height < 0)
            return Shallow.Mix(Deep, MathF.Sqrt(-height / DeepWater));

        var place = survey.PlaceOf(x, y);
        var soil = ground.ColorAt(place.X, place.Y);
        // Level ground gets about 0.98, and a slope facing the light up to 1.13.
        var light = 0.68f + 0.45f * Vector3.Dot(ground.NormalAt(place.X, place.Y), ToLight);
        var land = new Paint(soil.R, soil.G, soil.B).Mix(Wash, 0.45f) * light;
        // Looking only right and down draws a contour on one side of the step, which keeps it
        // thin.
        var isContour = Band(x, y) != Band(x + 1, y) || Band(x, y) != Band(x, y + 1);
        return isContour ? land.Mix(Ink, 0.18f) : land;
    }

    /// <summary>
    /// The 0.01 moves each limit up by 0.05, so that ground levelled at exactly 5 or 10 does not
    /// flicker between two bands.
    /// </summary>
    private float Band(int x, int y) => MathF.Floor(GroundHeight(x, y) / ContourInterval - 0.01f);
}

namespace Kestrun.Art;

/// <summary>A lamp whose light is painted into the walls, since only a few real ones can shine at a time. It casts no shadows.</summary>
internal readonly record struct BakedLamp(Vector3 Position, Paint Paint, float Range)
{
    /// <summary>The green of whatever the station woke.</summary>
    public static Paint Blight => Paint.Hex(0x7CFF9A);

    /// <summary>Darkens a shape to <paramref name="gloom"/>, except where the lamps reach it.</summary>
    public static Shape Light(Shape shape, Paint gloom, IReadOnlyList<BakedLamp> lamps) =>
        shape.MapFaces(face =>
            face.Material == Finish.Glow
                ? face
                : face.Select(vertex =>
                {
                    var light = lamps.Aggregate(Channels(gloom), (sum, lamp) => sum + lamp.LightOn(vertex));
                    var lit = Vector3.Min(Channels(vertex.Paint) * Vector3.SquareRoot(light), Vector3.One);
                    return vertex with { Paint = new(lit.X, lit.Y, lit.Z) };
                })
        );

    private static Vector3 Channels(Paint paint) => new(paint.R, paint.G, paint.B);

    private Vector3 LightOn(Vertex vertex)
    {
        var toLamp = Position - vertex.Position;
        var nearness = Math.Max(0, 1 - toLamp.Length() / Range);
        var facing = Math.Max(0, 0.25f + 0.75f * Vector3.Dot(vertex.Normal, toLamp) / (toLamp.Length() + 0.01f));
        return Channels(Paint) * Channels(Paint) * (2.4f * nearness * nearness * facing);
    }
}

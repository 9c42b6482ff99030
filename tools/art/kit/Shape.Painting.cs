namespace Kestrun.Art;

public sealed partial class Shape
{
    public Shape Painted(Paint paint) => MapVertices(vertex => vertex with { Paint = paint });

    /// <summary>Paints each corner by its place and present colour, so colours run smoothly across faces.</summary>
    public Shape Painted(Func<Vertex, Paint> rule) => MapVertices(vertex => vertex with { Paint = rule(vertex) });

    /// <summary>Paints whole faces that meet a condition, so colours meet at a crisp edge.</summary>
    public Shape PaintedWhere(Func<Face, bool> condition, Paint paint) =>
        MapFaces(face => condition(face) ? face.Select(vertex => vertex with { Paint = paint }) : face);

    /// <summary>From one colour at the shape's lowest point to another at its highest.</summary>
    public Shape Graded(Paint low, Paint high)
    {
        float bottom = Min.Y,
            height = Math.Max(Max.Y - bottom, 1e-6f);
        return Painted(vertex => low.Mix(high, (vertex.Position.Y - bottom) / height));
    }

    /// <summary>Makes each face lighter or darker by up to the given share.</summary>
    public Shape Mottled(float share, int seed = 0) =>
        MapFaces(face =>
        {
            var light = 1 + (Noise.Hash(face.Centre, seed) * 2 - 1) * share;
            return face.Select(vertex => vertex with { Paint = vertex.Paint * light });
        });

    /// <summary>Names the material: one of <see cref="Finish"/>.</summary>
    public Shape Made(string material) => MapFaces(face => face with { Material = material });

    public Shape Flat() => MapFaces(face => face.Flat());

    /// <summary>Rounds the shading across edges that bend by less than <paramref name="creaseAngle"/>.</summary>
    public Shape Smooth(float creaseAngle = 60)
    {
        var limit = MathF.Cos(float.DegreesToRadians(creaseAngle));
        static Vector3 Key(Vertex vertex) => Vector3.Round(vertex.Position * 5000) + Vector3.Zero;
        var meeting = faces
            .SelectMany(face => face.Corners.Select(corner => (Key: Key(corner), face.Normal, face.Area)))
            .ToLookup(entry => entry.Key);
        return MapFaces(face =>
            face.Select(corner =>
            {
                var own = face.Normal;
                var sum = meeting[Key(corner)]
                    .Where(other => Vector3.Dot(other.Normal, own) >= limit)
                    .Aggregate(own * 1e-9f, (total, other) => total + other.Normal * other.Area);
                return corner with { Normal = Vector3.Normalize(sum) };
            })
        );
    }

    /// <summary>Facing inwards, as the inside of a hull or a pot.</summary>
    public Shape Inverted() => MapFaces(face => face.Rewound().Select(v => v with { Normal = -v.Normal }));

    /// <summary>Seen from both sides, as a sail or a leaf.</summary>
    public Shape TwoSided() => this + new Shape(Inverted().faces);

    /// <summary>Bakes soft shade into the colours wherever something stands within <paramref name="reach"/>.</summary>
    /// <param name="onGround">Whether the plane y = 0 shades it too.</param>
    public Shape Occluded(float reach = 0.6f, float strength = 0.5f, bool onGround = true)
    {
        var occlusion = new Occlusion(this, reach, onGround);
        return MapFaces(face => face.Material == Finish.Glow ? face : occlusion.Shade(face, strength));
    }
}

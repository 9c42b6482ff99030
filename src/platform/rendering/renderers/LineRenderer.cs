namespace Kestrun.Platform;

/// <summary>A ribbon through a list of points that always faces the camera.</summary>
public sealed class LineRenderer : Renderer
{
    [Setting]
    public List<Vector3> Points { get; set; } = [];

    /// <summary>The points are world positions; otherwise they move with the object.</summary>
    [Setting]
    public bool WorldSpace { get; set; }

    [Setting]
    public float Width { get; set; } = 0.05f;

    [Setting]
    public Color StartColor { get; set; } = Color.White;

    [Setting]
    public Color EndColor { get; set; } = Color.White;

    public override Bounds Bounds
    {
        get
        {
            Vector3 min = Points.Count > 0 ? PointAt(0) : Transform.Position;
            Vector3 max = min;
            for (int i = 1; i < Points.Count; i++)
                (min, max) = (Vector3.Min(min, PointAt(i)), Vector3.Max(max, PointAt(i)));
            return new Bounds(min - new Vector3(Width), max + new Vector3(Width));
        }
    }

    /// <summary>Sets a point, lengthening the line when it has fewer.</summary>
    public void SetPoint(int index, Vector3 point)
    {
        while (Points.Count <= index)
            Points.Add(Vector3.Zero);
        Points[index] = point;
    }

    /// <summary>
    /// A ribbon is never wider than twice this share of its distance from the eye, about half a degree of the view: a
    /// beam that passes the camera stays a line instead of a band across the picture, while far off it keeps its width.
    /// </summary>
    private const float NearSpread = 0.004f;

    internal override void Draw(ViewBuilder view, Passes passes, float distance)
    {
        if ((passes & Passes.Camera) == 0 || Points.Count < 2)
            return;

        // Each segment bends at the point that passes closest to the eye, so that it narrows there too.
        int most = 2 * Points.Count - 1;
        Span<Joint> joints = most <= 64 ? stackalloc Joint[most] : new Joint[most];
        int count = 0;
        for (int i = 0; i < Points.Count; i++)
        {
            Vector3 point = PointAt(i);
            Vector3 along = PointAt(Math.Min(i + 1, Points.Count - 1)) - PointAt(Math.Max(i - 1, 0));
            float share = i / (Points.Count - 1f);
            joints[count++] = new(point, along, share);
            if (i + 1 < Points.Count && ClosestToEye(view, point, PointAt(i + 1)) is { } t)
                joints[count++] = new(
                    Vector3.Lerp(point, PointAt(i + 1), t),
                    PointAt(i + 1) - point,
                    (i + t) / (Points.Count - 1f)
                );
        }

        Span<QuadVertex> corners = view.AddQuads(MaterialAt(0), count - 1, distance);
        (QuadVertex left, QuadVertex right) = EdgeAt(joints[0], view);
        for (int i = 1; i < count; i++, corners = corners[4..])
        {
            (corners[0], corners[1]) = (right, left);
            (left, right) = EdgeAt(joints[i], view);
            (corners[2], corners[3]) = (left, right);
        }
    }

    /// <returns>Where, as a share of the way from one point to the next, the segment passes closest to the eye, when
    /// that lies between them and near enough for the ribbon to narrow.</returns>
    private float? ClosestToEye(ViewBuilder view, Vector3 from, Vector3 to)
    {
        if (view.Eye is not { } eye)
            return null;

        Vector3 along = to - from;
        float lengthSquared = along.LengthSquared();
        float t = lengthSquared > 0 ? Vector3.Dot(eye - from, along) / lengthSquared : 0;
        const float Ends = 0.001f;
        if (t is <= Ends or >= 1 - Ends)
            return null;

        return Vector3.Distance(eye, Vector3.Lerp(from, to, t)) * NearSpread < Width / 2 ? t : null;
    }

    // A soft material fades across the ribbon only: without a texture, every point lies on the picture's middle.
    private (QuadVertex Left, QuadVertex Right) EdgeAt(Joint joint, ViewBuilder view)
    {
        Vector3 sight = view.SightLine(joint.Point);
        float halfWidth = view.Eye is null ? Width / 2 : MathF.Min(Width / 2, sight.Length() * NearSpread);
        Vector3 side = Vector3.Cross(joint.Along, sight).Normalized * halfWidth;
        Color color = Color.Mix(StartColor, EndColor, joint.Share);
        float u = MaterialAt(0).Texture is null ? 0.5f : joint.Share;
        return (new(joint.Point + side, new(u, 1), color), new(joint.Point - side, new(u, 0), color));
    }

    /// <summary>A point of the ribbon, the way that it runs there, and how far along the line it lies.</summary>
    private readonly record struct Joint(Vector3 Point, Vector3 Along, float Share);

    private Vector3 PointAt(int index) =>
        WorldSpace ? Points[index] : Vector3.Transform(Points[index], Transform.Matrix);
}

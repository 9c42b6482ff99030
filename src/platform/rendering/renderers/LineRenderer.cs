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

    internal override void Draw(ViewBuilder view, Passes passes, float distance)
    {
        if ((passes & Passes.Camera) == 0 || Points.Count < 2)
            return;

        Span<QuadVertex> corners = view.AddQuads(MaterialAt(0), Points.Count - 1, distance);
        (QuadVertex left, QuadVertex right) = EdgeAt(0, view);
        for (int i = 1; i < Points.Count; i++, corners = corners[4..])
        {
            (corners[0], corners[1]) = (right, left);
            (left, right) = EdgeAt(i, view);
            (corners[2], corners[3]) = (left, right);
        }
    }

    // A soft material fades across the ribbon only: without a texture, every point lies on the picture's middle.
    private (QuadVertex Left, QuadVertex Right) EdgeAt(int index, ViewBuilder view)
    {
        Vector3 point = PointAt(index);
        Vector3 along = PointAt(Math.Min(index + 1, Points.Count - 1)) - PointAt(Math.Max(index - 1, 0));
        Vector3 side = Vector3.Cross(along, view.SightLine(point)).Normalized * (Width / 2);
        float share = index / (Points.Count - 1f);
        Color color = Color.Mix(StartColor, EndColor, share);
        float u = MaterialAt(0).Texture is null ? 0.5f : share;
        return (new(point + side, new(u, 1), color), new(point - side, new(u, 0), color));
    }

    private Vector3 PointAt(int index) =>
        WorldSpace ? Points[index] : Vector3.Transform(Points[index], Transform.Matrix);
}

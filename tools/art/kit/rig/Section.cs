namespace Kestrun.Art;

/// <summary>A level slice through a body: how far it reaches to each side, to the front and to the back.</summary>
public readonly record struct Section(float Y, float Side, float Front, float Back)
{
    // Right halves of outlines, from the front round to the back.
    public static readonly Vector2[] Slim = [new(0.55f, 1), new(1, 0), new(0.55f, -1)];
    public static readonly Vector2[] Round = [new(0.45f, 1), new(1, 0.42f), new(1, -0.42f), new(0.45f, -1)];
    public static readonly Vector2[] Broad =
    [
        new(0.55f, 1),
        new(0.92f, 0.6f),
        new(1, 0),
        new(0.88f, -0.64f),
        new(0.45f, -1),
    ];

    /// <summary>The slice at a height, between the two nearest of a stack that is listed from the bottom up.</summary>
    public static Section At(Section[] stack, float y)
    {
        var above = Math.Max(1, Array.FindIndex(stack, section => section.Y >= Math.Min(y, stack[^1].Y)));
        var (low, high) = (stack[above - 1], stack[above]);
        var t = Math.Clamp((y - low.Y) / (high.Y - low.Y), 0, 1);
        return new(
            y,
            float.Lerp(low.Side, high.Side, t),
            float.Lerp(low.Front, high.Front, t),
            float.Lerp(low.Back, high.Back, t)
        );
    }

    /// <summary>The part of a stack between two heights.</summary>
    public static Section[] Between(Section[] stack, float low, float high) =>
        [
            At(stack, low),
            .. stack.Where(section => section.Y > low + 0.005f && section.Y < high - 0.005f),
            At(stack, high),
        ];

    public static Shape Stack(Vector2[] outline, params IEnumerable<Section> sections) =>
        Loft([.. sections.Select(section => section.Ring(outline))]);

    public Section Grown(float by) => new(Y, Side + by, Front + by, Back + by);

    public Vector3[] Ring(Vector2[] outline)
    {
        var (y, side, middle, depth) = (Y, Side, (Front - Back) / 2, (Front + Back) / 2);
        Vector3[] right = [.. outline.Select(point => V(point.X * side, y, middle + point.Y * depth))];
        return [.. right, .. Enumerable.Reverse(right).Select(point => point with { X = -point.X })];
    }
}

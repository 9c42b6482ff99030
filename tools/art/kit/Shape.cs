using System.Collections;

namespace Kestrun.Art;

/// <summary>
/// Triangles in the game's axes (x right, y up, z forward; metres and degrees). Every operation but
/// <see cref="Add"/> returns a new shape, so one can be placed many times. <c>[a, b, c]</c> joins shapes.
/// </summary>
public sealed partial class Shape : IEnumerable<Shape>
{
    private readonly List<Face> faces = [];
    private readonly List<Solid> solids = [];

    public Shape() { }

    public Shape(IEnumerable<Face> faces, IEnumerable<Solid>? solids = null)
    {
        this.faces.AddRange(faces);
        this.solids.AddRange(solids ?? []);
    }

    public IReadOnlyList<Face> Faces => faces;

    /// <summary>The collision boxes that travel with the shape.</summary>
    public IReadOnlyList<Solid> Solids => solids;

    public Vector3 Min => Points.Aggregate(Vector3.Min);

    public Vector3 Max => Points.Aggregate(Vector3.Max);

    private IEnumerable<Vector3> Points => faces.SelectMany(face => face.Corners).Select(corner => corner.Position);

    public static Shape operator +(Shape first, Shape second) => new() { first, second };

    /// <summary>Joins what <paramref name="make"/> gives for each index below <paramref name="count"/>.</summary>
    public static Shape Many(int count, Func<int, Shape> make) => Join(Enumerable.Range(0, count).Select(make));

    public static Shape Join(IEnumerable<Shape> shapes)
    {
        var joined = new Shape();
        foreach (var shape in shapes)
            joined.Add(shape);
        return joined;
    }

    public void Add(Shape other)
    {
        faces.AddRange(other.faces);
        solids.AddRange(other.solids);
    }

    /// <summary>Gives the shape a collision box that fills its present bounds.</summary>
    public Shape Solid(string surface)
    {
        var pose = Matrix4x4.CreateScale(Max - Min) * Matrix4x4.CreateTranslation((Min + Max) / 2);
        return new(faces, [.. solids, new(pose, surface)]);
    }

    public Shape MapFaces(Func<Face, Face> change) => new(faces.Select(change), solids);

    public Shape MapVertices(Func<Vertex, Vertex> change) => MapFaces(face => face.Select(change));

    /// <summary>Leaves out faces, such as those that nobody can see.</summary>
    public Shape Without(Func<Face, bool> unwanted) => new(faces.Where(face => !unwanted(face)), solids);

    // Being a sequence of shapes (just this one) is what lets a collection expression build it through Add.
    IEnumerator<Shape> IEnumerable<Shape>.GetEnumerator() => Enumerable.Repeat(this, 1).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => Enumerable.Repeat(this, 1).GetEnumerator();
}

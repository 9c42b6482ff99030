namespace Kestrun.Game.Tests;

/// <summary>
/// What is drawn standing out of the laboratory's walls and ceilings, as a pillar, a pipe, a beam, a lamp or a rail, has a
/// collider of its own: a lens stopped at the wall's collider would otherwise be inside it, with its faces filling the
/// picture.
/// </summary>
public sealed class WallFacesTests : EnvironmentFixture
{
    /// <summary>Nearer to a collider than this, a face is part of it, as paint, a vent's slats or a strip of trim are.</summary>
    private const float Flush = 0.08f;

    /// <summary>Further from every collider than this, a face stands free, and a lens meets it in the open.</summary>
    private const float Proud = 0.3f;

    /// <summary>A lens never comes this near the floor, where the stairs' first riser stands.</summary>
    private const float AboveFloor = 0.3f;

    [Fact]
    public void NothingDrawnStandsOutOfTheLaboratorysWallsWithoutACollider()
    {
        var building = Place("bodies/station/Laboratory");
        Host.Step();
        List<string> open = [];
        var faces = 0;
        foreach (var drawing in building.GetAllBelow<MeshRenderer>())
        {
            if (drawing.Mesh is not { } mesh)
                continue;
            var positions = mesh.Positions;
            foreach (var indices in mesh.Submeshes)
                for (var i = 0; i + 2 < indices.Length; i += 3)
                {
                    var a = drawing.Transform.ToWorldPoint(positions[indices[i]]);
                    var b = drawing.Transform.ToWorldPoint(positions[indices[i + 1]]);
                    var c = drawing.Transform.ToWorldPoint(positions[indices[i + 2]]);
                    var normal = Vector3.Cross(b - a, c - a);
                    if (normal.LengthSquared() < 1e-6f)
                        continue;
                    faces++;
                    // Just in front of the face, where a lens that stood against it would be.
                    var front = ((a + b + c) / 3) + (Vector3.Normalize(normal) * 0.01f);
                    if (IsNear(front, Flush) || !IsNear(front, Proud))
                        continue;
                    if (Physics.Raycast(front, Vector3.Down, out _, AboveFloor, hitTriggers: false))
                        continue;
                    open.Add($"{front.X:0.00}, {front.Y:0.00}, {front.Z:0.00}");
                }
        }

        Assert.True(faces > 10000, $"only {faces} faces were drawn");
        Assert.True(
            open.Count == 0,
            $"{open.Count} faces stand out of a wall with nothing solid under them, as at:\n{string.Join('\n', open.Take(30))}"
        );
    }

    private static bool IsNear(Vector3 point, float reach) =>
        Physics.CollidersInSphere(point, reach, hitTriggers: false).Count > 0;
}

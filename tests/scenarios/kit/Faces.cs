namespace Kestrun.Scenarios;

/// <summary>The triangles that a still model is drawn with, where they stand in the world.</summary>
public static class Faces
{
    /// <summary>Each triangle of the drawing's mesh, its corners in world space; none when it has no mesh.</summary>
    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Of(MeshRenderer drawing)
    {
        if (drawing.Mesh is not { } mesh)
            yield break;
        var positions = mesh.Positions;
        foreach (var indices in mesh.Submeshes)
            for (var i = 0; i + 2 < indices.Length; i += 3)
                yield return (
                    drawing.Transform.ToWorldPoint(positions[indices[i]]),
                    drawing.Transform.ToWorldPoint(positions[indices[i + 1]]),
                    drawing.Transform.ToWorldPoint(positions[indices[i + 2]])
                );
    }
}

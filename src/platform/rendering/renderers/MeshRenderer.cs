namespace Kestrun.Platform;

/// <summary>Draws a rigid mesh. Renderers with the same mesh and material are drawn together.</summary>
public class MeshRenderer : Renderer
{
    private Mesh? ownMesh;
    private (Mesh? Mesh, int MeshVersion, Matrix4x4 Pose) measured;
    private Bounds bounds;

    [Setting]
    public Mesh? Mesh { get; set; }

    /// <summary>Drawn when there is no <see cref="Mesh"/>.</summary>
    [Setting]
    public MeshShape Shape { get; set; }

    /// <summary>A simpler mesh, drawn beyond <see cref="FarDistance"/>.</summary>
    [Setting]
    public Mesh? FarMesh { get; set; }

    /// <summary>Metres at the default quality.</summary>
    [Setting]
    public float FarDistance { get; set; } = 50;

    public override Bounds Bounds
    {
        get
        {
            Mesh? mesh = NearMesh;
            (Mesh?, int, Matrix4x4) now = (mesh, mesh?.Version ?? 0, Transform.Matrix);
            if (measured != now)
            {
                measured = now;
                bounds = (mesh?.Bounds ?? default).Transformed(measured.Pose);
            }

            return bounds;
        }
    }

    private Mesh? NearMesh => Mesh ?? MeshShapes.Of(Shape);

    /// <summary>This renderer's private copy of its mesh, made on first use, for denting or rebuilding.</summary>
    public Mesh OwnMesh()
    {
        if (ownMesh is null || ownMesh != Mesh)
            Mesh = ownMesh = NearMesh?.Copy() ?? new Mesh();
        return ownMesh;
    }

    internal override void Draw(ViewBuilder view, Passes passes, float distance)
    {
        bool far = FarMesh is not null && distance > FarDistance * view.Quality.DetailRange;
        if ((far ? FarMesh : NearMesh) is { } mesh)
            view.Add(this, mesh, measured.Pose, bounds, passes, distance);
    }
}

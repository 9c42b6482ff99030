using System.Runtime.InteropServices;

namespace Kestrun.Platform;

/// <summary>Draws thousands of copies of a mesh that never move and need no objects: grass, reeds, pebbles.</summary>
public sealed class MeshBatch : Renderer
{
    /// <summary>Each copy stands aside by itself, unless the scene data says that none does.</summary>
    public MeshBatch() => StandsAside = true;

    private const float CellSize = 24;

    /// <summary>Copies shrink away over this last share of the draw distance, so that none pops up.</summary>
    private const float FadeShare = 0.2f;

    private readonly List<Cell> cells = [];
    private int sorted;
    private Bounds bounds;

    [Setting]
    public Mesh? Mesh { get; set; }

    [Setting]
    public Mesh? FarMesh { get; set; }

    [Setting]
    public float FarDistance { get; set; } = 50;

    /// <summary>Where the copies stand, in world space.</summary>
    [Setting]
    public List<Matrix4x4> Poses { get; set; } = [];

    public override Bounds Bounds
    {
        get
        {
            if (sorted != Poses.Count && Mesh is not null)
                SortIntoCells(Mesh);
            return bounds;
        }
    }

    public void Add(Matrix4x4 pose) => Poses.Add(pose);

    internal override void Draw(ViewBuilder view, Passes passes, float distance)
    {
        foreach (Cell cell in cells)
        {
            if (view.Cull(this, cell.Bounds, out _) == Passes.None)
                continue;

            // A cell's box holds its copies' boxes, so a cell that stands clear of the lens's line has no copy to test.
            bool mayStandAside = view.StandsAside(this, cell.Bounds);
            foreach (ref readonly Copy copy in CollectionsMarshal.AsSpan(cell.Copies))
                DrawCopy(view, copy, mayStandAside);
        }
    }

    private void DrawCopy(ViewBuilder view, in Copy copy, bool mayStandAside)
    {
        Passes passes = view.Cull(this, copy.Bounds, out float distance);
        if (mayStandAside && view.StandsAside(this, copy.Bounds))
            passes &= ~Passes.Camera;
        if (passes == Passes.None || Mesh is null)
            return;

        float left = DrawDistance > 0 ? (1 - distance / (DrawDistance * view.Quality.DetailRange)) / FadeShare : 1;
        Matrix4x4 pose = left < 1 ? Matrix4x4.CreateScale(left) * copy.Pose : copy.Pose;
        Mesh mesh = distance > FarDistance * view.Quality.DetailRange ? FarMesh ?? Mesh : Mesh;
        view.Add(this, mesh, pose, copy.Bounds, passes, distance);
    }

    private void SortIntoCells(Mesh mesh)
    {
        sorted = Poses.Count;
        cells.Clear();
        cells.AddRange(
            Poses
                .GroupBy(pose => (MathF.Floor(pose.M41 / CellSize), MathF.Floor(pose.M43 / CellSize)))
                .Select(group => new Cell([.. group.Select(pose => new Copy(pose, mesh.Bounds.Transformed(pose)))]))
        );
        bounds = cells.Count > 0 ? Around(cells.Select(cell => cell.Bounds)) : default;
    }

    private static Bounds Around(IEnumerable<Bounds> boxes) => boxes.Aggregate((all, box) => all.Including(box));

    private readonly record struct Copy(Matrix4x4 Pose, Bounds Bounds);

    private sealed record Cell(List<Copy> Copies)
    {
        public Bounds Bounds { get; } = Around(Copies.Select(copy => copy.Bounds));
    }
}

/*
 * Sets up the world that the physics tests share and steps it on their behalf. A test builds its
 * scene with the static helpers, calls Run to let time pass, and reads the result from the
 * objects. Dispose then compares the number of logged errors with ExpectedErrors, so a test that
 * provokes errors has to set that number before it ends.
 */
namespace Kestrun.Platform.Tests;

/// <summary>An empty world with builders for small scenes. Frames last one physics step, and an unexpected error fails the test.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected const int Water = 1;
    protected const int Enemy = 2;

    /// <summary>
    /// These settings keep the Water and Enemy layers from touching each other, which the trigger
    /// tests rely on.
    /// </summary>
    private readonly TemporaryContent content = new(
        ("settings/physics.yaml", "separations: [{ layers: [Water], passThrough: [Enemy] }]\nwater: [Water]")
    );

    protected PhysicsFixture() => Host.FrameSeconds = Clock.PhysicsStep;

    protected HeadlessHost Host => content.Host;

    protected int ExpectedErrors { get; set; }

    public void Dispose()
    {
        content.Dispose();
        // The count must match exactly, so an expected error that fails to appear also fails the
        // test.
        Assert.True(Host.Errors.Count == ExpectedErrors, string.Join('\n', Host.Errors.Take(3)));
        GC.SuppressFinalize(this);
    }

    protected static SceneObject At(Vector3 position, Transform? parent = null)
    {
        var made = SceneObject.Create("Thing", parent);
        // This is a world position even under a parent; a child placed at its parent's own height
        // ends up with a local height of 0.
        made.Transform.Position = position;
        return made;
    }

    protected static BoxCollider Box(Vector3 centre, Vector3 size, Transform? parent = null) =>
        At(centre, parent).Add<BoxCollider>(box => box.Size = size);

    /// <summary>A wide slab whose top is at height 0.</summary>
    protected static BoxCollider Floor() => Box(new(0, -0.5f, 0), new(1000, 1, 1000));

    protected static RigidBody Crate(Vector3 centre) => Box(centre, Vector3.One).Object.Add<RigidBody>();

    protected static CapsuleController Walker(Vector3 feet) =>
        At(feet)
            .Add<CapsuleController>(capsule =>
                (capsule.Radius, capsule.Height, capsule.Center) = (0.3f, 1.8f, new(0, 0.9f, 0))
            );

    /// <summary>A square of 64 m in cells of a metre, centred on the origin.</summary>
    protected static Collider Ground(bool asTerrain, Func<float, float, float> height)
    {
        // 65 samples along 64 m leave 64 cells of one metre.
        var data = TerrainData.FromHeights(size: 64, resolution: 65, height);
        return asTerrain
            ? At(default).Add<TerrainCollider>(ground => ground.Data = data)
            : At(default).Add<MeshCollider>(ground => ground.Mesh = MeshOf(data));
    }

    protected static float Hills(float x, float z) => 2 * MathF.Sin(x / 5) * MathF.Cos(z / 7);

    /// <summary>
    /// Every three corners in a row form a triangle, with index i pointing at position i and no
    /// corner shared.
    /// </summary>
    protected static Mesh MeshOf(params Vector3[] corners) =>
        new Mesh
        {
            Positions = corners,
            Submeshes =
            [
                [.. Enumerable.Range(0, corners.Length)],
            ],
        }.Rebuild();

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");

    protected void Run(float seconds, Action? eachStep = null)
    {
        // The number of frames is rounded: 0.1 s at 144 frames a second is 14.4, so 14 are run.
        // The callback comes before the step, so a force added there acts in that same step.
        for (int i = 0; i < MathF.Round(seconds / Host.FrameSeconds); i++)
        {
            eachStep?.Invoke();
            Host.Step();
        }
    }

    private static Mesh MeshOf(TerrainData data)
    {
        var cells = Enumerable.Range(0, data.Resolution - 1);
        (int X, int Z)[] corners = [(0, 0), (0, 1), (1, 1), (0, 0), (1, 1), (1, 0)];
        return MeshOf([
            .. from row in cells
            from column in cells
            from corner in corners
            select data.SamplePosition(column + corner.X, row + corner.Z),
        ]);
    }
}

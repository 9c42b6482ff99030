namespace Kestrun.Desktop.Tests;

/// <summary>A small world whose camera looks along +z at the origin, and a darkroom to photograph it.</summary>
internal sealed class Stage : IDisposable
{
    public const string EmptyScene = "Empty";

    private const int Size = 128;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly World world;

    public Stage()
    {
        File.WriteAllText(
            Path.Combine(folder.CreateSubdirectory("scenes").FullName, $"{EmptyScene}.yaml"),
            "objects: []"
        );
        world = new GameSetup(typeof(Stage).Assembly, new ContentFiles(folder.FullName)).CreateWorld();
        World.Get<Machine>().ScreenSize = new(Size, Size);
        Quality.Level = 2;
        Camera = Place(new(0, 0, -4)).Add<Camera>(camera => camera.Background = Color.Black);
    }

    public Darkroom Darkroom { get; } = new();

    public Camera Camera { get; }

    public static SceneObject Place(Vector3 position, Vector3 angles = default)
    {
        SceneObject placed = SceneObject.Create("Thing");
        placed.Transform.SetPose(position, Quaternion.FromAngles(angles));
        return placed;
    }

    public static MeshRenderer Shape(MeshShape shape, Vector3 position, Vector3 size, Material? material = null)
    {
        SceneObject placed = Place(position);
        placed.Transform.LocalScale = size;
        return placed.Add<MeshRenderer>(renderer => (renderer.Shape, renderer.Material) = (shape, material));
    }

    /// <summary>A wall that fills the picture, with its face at z = 1.</summary>
    public static MeshRenderer Wall() => Shape(MeshShape.Box, new(0, 0, 1.5f), new(8, 8, 1));

    public static int ChangedPixels(Texture before, Texture after) =>
        before
            .Pixels.Chunk(4)
            .Zip(after.Pixels.Chunk(4))
            .Count(pair => pair.First.Zip(pair.Second).Any(c => Math.Abs(c.First - c.Second) > 3));

    public Texture Photograph()
    {
        world.Step(1 / 60f);
        return Darkroom.Photograph();
    }

    /// <summary>The colour that a point of the world has in a new photograph.</summary>
    public Color ColorAt(Vector3 point)
    {
        Vector3 pixel = Camera.WorldToScreen(point);
        return Photograph().GetPixel((int)pixel.X, (int)pixel.Y);
    }

    public void Dispose()
    {
        Darkroom.Dispose();
        world.Dispose();
        folder.Delete(recursive: true);
    }
}

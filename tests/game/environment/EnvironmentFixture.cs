namespace Kestrun.Game.Tests;

/// <summary>An empty world with a view at the origin, to which a test adds what it needs.</summary>
public abstract class EnvironmentFixture : IDisposable
{
    protected EnvironmentFixture() => LevelStatus.currCamera = View = SceneObject.Create("View").Transform;

    protected HeadlessHost Host { get; } = new(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));

    protected Transform View { get; }

    public void Dispose()
    {
        string[] errors = [.. Host.Errors];
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected static T Make<T>(Action<T>? setUp = null)
        where T : Component, new() => SceneObject.Create(typeof(T).Name).Add(setUp);

    protected static SceneObject Place(string template, Vector3 position = default, Transform? parent = null) =>
        Assets.Load<Template>($"templates/{template}.yaml").Instantiate(position, Quaternion.Identity, parent);

    /// <summary>
    /// The names of the shipped templates that are placed as they stand, as <see cref="Place"/> takes them: not the generated
    /// bodies, which are bases that the templates extending them say how to draw.
    /// </summary>
    protected static IEnumerable<string> PlacedTemplates() =>
        ContentFiles
            .Shipped()
            .Roots.SelectMany(root =>
                Directory
                    .EnumerateFiles(Path.Combine(root, "templates"), "*.yaml", SearchOption.AllDirectories)
                    .Select(file =>
                        Path.GetRelativePath(Path.Combine(root, "templates"), file)[..^5].Replace('\\', '/')
                    )
            )
            .Where(template => !template.StartsWith("bodies/", StringComparison.Ordinal));

    protected static MobileSkySystem Sky(float time)
    {
        var sky = Place("environment/sky").Get<MobileSkySystem>()!;
        (sky.time, sky.updateTime) = (time, false);
        return sky;
    }

    protected static AudioSource Source() => Make<AudioSource>();

    protected void Play(float seconds) => Host.Step((int)MathF.Ceiling(seconds / Host.FrameSeconds));
}

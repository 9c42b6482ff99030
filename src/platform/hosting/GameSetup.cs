using System.Reflection;

namespace Kestrun.Platform;

/// <summary>What a host starts a game from. The window and the headless host both boot through this.</summary>
/// <param name="Game">The assembly of the game's components.</param>
public sealed record GameSetup(Assembly Game, ContentFiles Content)
{
    private const string PicturesFolder = "pictures";

    /// <summary>The scene to start in, in place of the one that the settings name.</summary>
    public string? FirstScene { get; init; }

    public int Seed { get; init; }

    /// <summary>Where the preferences are kept. A second game from the same setup finds what the first one saved.</summary>
    public IStorageFolder Storage { get; init; } = new MemoryFolder();

    /// <summary>How much of a frame a scene load may take. Null makes every load last the same number of frames.</summary>
    public TimeSpan? LoadSlice { get; init; }

    /// <summary>Starts rasterising the content's drawings in the background. A host calls it before it opens its window.</summary>
    public void ReadAhead() =>
        PictureFile.ReadAhead(
            Content.List(PicturesFolder, "*.svg").Select(path => new AssetFile(path, Content.Require(path), ""))
        );

    /// <summary>A world that knows the content and holds no scene yet. The host then installs its devices.</summary>
    public World CreateWorld()
    {
        var world = new World(Seed);
        var library = world.Install(new ContentLibrary(Content, Game));
        world.SceneSource = new SceneFiles(library, LoadSlice);
        world.Install(new PreferenceStore(Storage));
        return world;
    }

    /// <summary>
    /// Builds the first scene's objects ahead, so that its first frames find them ready. A host may call it on another
    /// thread while it opens its window, as long as nothing else uses the world meanwhile. A fault waits for the load.
    /// </summary>
    /// <exception cref="ContentException">The settings are broken.</exception>
    public void Prepare()
    {
        var library = ContentLibrary.Current;
        library.ApplySettings();
        if (World.Current.SceneSource is SceneFiles scenes && library.HasScene(FirstSceneOf(library)))
            scenes.PrepareWhole(FirstSceneOf(library));
    }

    /// <summary>Asks for the first scene, which the next frames then load.</summary>
    /// <exception cref="ContentException">The settings are broken, or there is no such scene.</exception>
    public void Start()
    {
        var library = ContentLibrary.Current;
        library.ApplySettings();
        string scene = FirstSceneOf(library);
        if (scene.Length == 0)
            throw new ContentException(ContentSettings.File, "expected this file, with the name of a firstScene");

        _ = library.ScenePath(scene);
        Scenes.Load(scene);
    }

    private string FirstSceneOf(ContentLibrary library) => FirstScene ?? library.Settings.firstScene;
}

using Kestrun.Desktop;

namespace Kestrun.Workbench;

/// <summary>A headless game with a darkroom, in which things are set up to be looked at.</summary>
internal sealed class Studio : IDisposable
{
    private const string SkyTemplate = "templates/environment/sky.yaml";
    private const string SkyPath = "/MobileSkySystem";
    private const string CampaignTemplate = "templates/core/story.yaml";

    /// <summary>How long a level may take to load and hand the player control.</summary>
    private const float ArrivalSeconds = 60;
    private const float FloorSize = 4;

    /// <summary>The levels from which the game switches these effects on.</summary>
    private const int EffectsLevel = 2;
    private const int FineEffectsLevel = 4;

    private Camera? camera;

    public Studio(int quality)
    {
        Host = new(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        Quality.Level = quality;
    }

    public HeadlessHost Host { get; }

    public Darkroom Darkroom { get; } = new();

    /// <summary>The studio's own camera. Asking for it switches off the scene's.</summary>
    public Camera Camera => camera ??= ReplaceCameras();

    public static void SetTimeOfDay(float time) => Find.AtPath(SkyPath)?.Send("SetTime", time);

    // An emitter is no part of the outline, and an idle one claims metres of room around itself.
    public static Bounds BoundsOf(SceneObject subject) =>
        subject
            .GetAllBelow<Renderer>()
            .Where(static renderer => renderer is not ParticleEmitter)
            .Select(renderer =>
                renderer is SkinnedMeshRenderer { Mesh: { } mesh }
                    ? mesh.Bounds.Transformed(renderer.Transform.Matrix)
                    : renderer.Bounds
            )
            .DefaultIfEmpty(Bounds.Around(Vector3.Zero, Vector3.One))
            .Aggregate((all, one) => all.Including(one));

    /// <summary>Loads scenes, or stands a template or a model on a floor and returns it. What has no sun is given the sky.</summary>
    public SceneObject? Stage(string name)
    {
        SceneObject? subject = null;
        string template = name.EndsWith(".yaml") ? name : $"templates/{name}.yaml";
        if (name.EndsWith(".glb"))
            Assets.Load<Model>(name).Build(subject = SceneObject.Create(name));
        else if (Assets.Exists(template))
            subject = Assets.Load<Template>(template).Instantiate(Vector3.Zero, Quaternion.Identity);
        else
            LoadScenes(name.Split('+'));

        if (subject is not null)
            Pose(subject);
        if (!Find.All<Light>().Any(light => light.Kind == LightKind.Directional))
            Assets.Load<Template>(SkyTemplate).Instantiate();
        return subject;
    }

    public void Play(float seconds) => Host.Step((int)(seconds / Host.FrameSeconds));

    public void Aim(Vector3 from, Vector3 at)
    {
        Camera.Transform.Position = from;
        Camera.Transform.Face(at);

        // Lamps, culling and the water go by the game's current camera.
        LevelStatus.currCamera = Camera.Transform;
        LevelStatus.underwaterScript.IfExists()?.SwitchCamera(Camera.Transform);
    }

    public Texture Photograph(Vector3 from, Vector3 at)
    {
        Aim(from, at);
        return Darkroom.Photograph();
    }

    public void Dispose()
    {
        Darkroom.Dispose();
        Host.Dispose();
    }

    /// <summary>Alone on a floor, the game's components would look for a level that is not there.</summary>
    private static void Pose(SceneObject subject)
    {
        foreach (Component component in subject.GetAllBelow<Component>())
            component.Enabled &= component is Renderer or Light or Animator or ClipPlayer;

        Bounds bounds = BoundsOf(subject);
        SceneObject floor = SceneObject.Create("Floor");
        floor.Transform.Position = bounds.Center with { Y = bounds.Min.Y };
        floor.Transform.LocalScale = new(FloorSize * bounds.Size.Length());
        floor.Add<MeshRenderer>(sheet =>
            (sheet.Shape, sheet.Material) = (MeshShape.Sheet, new() { Color = Color.FromHex(0x8f9478) })
        );
    }

    /// <summary>
    /// A level of the campaign, or one of its quests, is shown as a player arrives in it: the manager loads the level,
    /// its environment and the quest, and the player stands at the first checkpoint with control.
    /// </summary>
    private bool TryArrive(string scene)
    {
        var game = Assets.Load<Template>(CampaignTemplate).Instantiate().Get<GameStatus>()!;
        int level = game.levels.FindIndex(entry => entry.level == scene || entry.quests.Exists(q => q.level == scene));
        if (level < 0)
        {
            game.Object.Destroy();
            Host.Step();
            return false;
        }

        var entry = game.levels[level];
        int quest = entry.quests.FindIndex(q => q.level == scene);
        (GameStatus.currLevelIndex, GameStatus.currQuestIndex) = (level, quest < 0 ? GameStatus.NoQuest : quest);
        GameStatus.LoadLevelWithProgress(entry.level, null);
        bool skipping = false;
        for (float left = ArrivalSeconds; left > 0 && !IsInControl(entry.level); left -= Host.FrameSeconds)
        {
            // As a player does, who skips the intro.
            skipping = LevelStatus.introIsPlaying && !skipping;
            Host.Devices.SetKey("return", skipping);
            Host.Step();
        }
        Host.Devices.SetKey("return", false);
        return IsInControl(entry.level)
            ? true
            : throw new ContentException(scene, "the player was never given control");
    }

    private static bool IsInControl(string level) =>
        Scenes.Active.Name == level
        && !GameStatus.fade
        && !GameStatus.isLoaded
        && !LevelStatus.introIsPlaying
        && LevelStatus.player.IfExists() is { isDead: false, hidePlayer: false, tpsAnim.cantControl: false };

    private static Camera ReplaceCameras()
    {
        foreach (Camera other in Find.All<Camera>())
            other.Enabled = false;

        SceneObject rig = SceneObject.Create("StudioCamera");
        if (Quality.Level >= EffectsLevel)
            foreach (Type effect in (Type[])[typeof(Bloom), typeof(Vignette), typeof(AmbientOcclusion)])
                rig.Add(effect);
        if (Quality.Level >= FineEffectsLevel)
            foreach (Type effect in (Type[])[typeof(Tonemapping), typeof(SunShafts)])
                rig.Add(effect);
        return rig.Add<Camera>();
    }

    private void LoadScenes(string[] names)
    {
        if (names.FirstOrDefault(name => !Scenes.Exists(name)) is { } unknown)
            throw new ContentException(unknown, "there is no such scene or template");
        if (names is [var only] && TryArrive(only))
            return;

        Host.LoadScene(names[0]);
        foreach (string name in names[1..])
            Scenes.LoadAdditive(name);
        while (Scenes.IsChanging)
            Host.Step();
    }
}

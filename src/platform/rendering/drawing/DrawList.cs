using System.Runtime.InteropServices;

namespace Kestrun.Platform;

/// <summary>A frame of the scene for the host to draw. Keep one and <see cref="Fill"/> it after each step of the world.</summary>
public sealed class DrawList
{
    private readonly List<DrawView> views = [];
    private readonly ViewBuilder builder = new();
    private readonly List<Camera> cameras = [];

    /// <summary>Those that draw into textures first, then by the cameras' order. There may be none.</summary>
    public ReadOnlySpan<DrawView> Views => CollectionsMarshal.AsSpan(views)[..cameras.Count];

    public QualityLevel Quality { get; private set; } = Platform.Quality.Levels[0];

    /// <summary>Real seconds, so that waves and leaves go on moving behind a menu.</summary>
    public float Time { get; private set; }

    /// <summary>Changes when a scene has been unloaded: what is no longer drawn can then be freed.</summary>
    public int SceneGeneration { get; private set; }

    /// <summary>The ground under the water, which gives it its depth colour and shoreline.</summary>
    public TerrainData? Seabed { get; private set; }

    public Vector3 SeabedOrigin { get; private set; }

    /// <inheritdoc cref="Screen.IsFading"/>
    public bool IsFading { get; private set; }

    public DrawList Fill()
    {
        RenderScene scene = World.Get<RenderScene>();
        IsFading = Screen.IsFading;
        Quality = Platform.Quality.Current;
        Time = Clock.RealTime;
        SceneGeneration = scene.Generation;
        Terrain? terrain = Terrain.Active;
        (Seabed, SeabedOrigin) = (terrain?.Data, terrain?.Transform.Position ?? default);

        SortCameras(scene);
        for (int i = 0; i < cameras.Count; i++)
        {
            if (i == views.Count)
                views.Add(new());
            builder.Build(views[i], cameras[i], scene, Quality);
        }

        return this;
    }

    // By insertion, so that cameras of equal order stay as they were enabled.
    private void SortCameras(RenderScene scene)
    {
        cameras.Clear();
        foreach (Camera camera in scene.Cameras)
        {
            int place = cameras.Count;
            while (place > 0 && Rank(cameras[place - 1]).CompareTo(Rank(camera)) > 0)
                place--;
            cameras.Insert(place, camera);
        }

        static (bool, int) Rank(Camera camera) => (camera.Target is null, camera.Order);
    }
}

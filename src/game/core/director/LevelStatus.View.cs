namespace Kestrun;

// The active view.
public sealed partial class LevelStatus
{
    private const string MaxDistanceRatio = "_MaxDistRatio";
    private const float GroundColliderLinger = 3;

    private static readonly Rect WholeScreen = new(0, 0, 1, 1);
    private static readonly Rect LeftEye = new(0, 0, 0.5f, 1);
    private static readonly Rect RightEye = new(0.5f, 0, 0.5f, 1);

    /// <summary>The rig of the active view. Change it through <see cref="ChangeCamera"/>.</summary>
    public static Transform currCamera = null!;

    /// <summary>The active view's pause filter.</summary>
    public static Component? pauseEffect;

    /// <summary>A ground collider that is needed only away from the player's view, or while the player stands on it.</summary>
    public SceneObject? navmeshCollider;

    /// <summary>Makes a rig the active view. Asking for the active one applies the headset and pause settings to it again.</summary>
    public static void ChangeCamera(Transform? newCamera)
    {
        if (!newCamera.Exists())
            return;

        var isNew = newCamera != currCamera;
        if (isNew)
            currCamera.IfExists()?.Object.IsActive = false;
        newCamera.Object.IsActive = true;
        ShaderGlobals.Set(MaxDistanceRatio, 0);
        if (pauseMenu.Exists())
            ArrangeCameras(newCamera.GetAllBelow<Camera>(includeInactive: true));

        if (isNew)
        {
            underwaterScript.IfExists()?.SwitchCamera(newCamera);
            TryPlay(newCamera.Get<ClipPlayer>());
            currCamera = newCamera;
        }

        if (Clock.LevelTime > 0)
            instance.IfExists()?.Run(instance.CheckNavmesh(newCamera));
    }

    public Routine CheckNavmesh(Transform? newCamera)
    {
        if (!navmeshCollider.Exists())
            yield break;

        if (isPlayerInsideGroundTrigger || !player.Exists() || newCamera != player.camTransform)
        {
            navmeshCollider.IsActive = true;
            yield break;
        }

        yield return Wait.Seconds(GroundColliderLinger);
        if (!isPlayerInsideGroundTrigger)
            navmeshCollider.IsActive = false;
    }

    private static void TakeFirstView()
    {
        // The director is created ahead of the cameras, so the main one is found by its tag.
        if (Find.Tagged(Tags.MainCamera) is not { } main)
            return;

        currCamera = player.IfExists()?.GetBelow<TPSCamera>()?.Transform ?? main.Transform;
        ChangeCamera(currCamera);
    }

    private static void ArrangeCameras(List<Camera> cameras)
    {
        var isPaused = pauseMenu.IsGamePaused();
        var isSplit = GameStatus.headsetMode && !isPaused;
        foreach (var camera in cameras)
        {
            if (camera.Object.Tag == Tags.MainCamera)
                camera.Viewport = isSplit && cameras.Count == 2 ? RightEye : WholeScreen;
            else
                (camera.Viewport, camera.Object.IsActive) = (LeftEye, isSplit);

            if (pauseMenu.isMainMenu || !GameStatus.instance.Exists())
                continue;

            pauseEffect = camera.Get(GameStatus.instance.mainMenu.pauseFilterEffect);
            pauseEffect?.Enabled = GameStatus.enableEffects && isPaused;
        }
    }
}

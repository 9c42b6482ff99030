namespace Kestrun;

/// <summary>
/// The mini map and the full map. It sits on a rig below the level, whose camera looks down on a picture of the level
/// and is shown by a HUD image. Blips are drawn over that image.
/// </summary>
public sealed partial class Radar : Component
{
    private const string MapKey = "m";
    private const string ZoomKey = ";";
    private const float FirstRefreshDelay = 1;
    private const float LookDown = 90;

    /// <summary>How much the map shows; less is closer.</summary>
    public static float radarScale = 1;

    /// <summary>The mini map follows the player and turns with the view. Off, it shows what the camera is set up to see.</summary>
    public bool centerToPlayer = true;
    public bool allowFullscreenMap;

    /// <summary>Metres from the player to the edge of a centred mini map.</summary>
    public float playerCamOrthoSize = 60;

    public PathType routePathfinding;
    public float repathInterval = 1;
    public float routeWidth = 4;

    public Texture? playerTexture;
    public Texture? vehicleTexture;
    public Texture? friendsTexture;
    public Texture? enemiesTexture;
    public Texture? targetTexture;

    /// <summary>Where the player is to go. One that is not above the map's camera gets no route.</summary>
    public Transform? target;

    /// <summary>The full map's share of the screen's longer side, and the rate at which it opens.</summary>
    public float fullScreenArea = 0.8f;
    public float lerpTransition = 10;

    /// <summary>The share of the mini map's radius within which things are shown.</summary>
    public float effectiveArea = 0.75f;

    /// <summary>Seconds between refreshes of the blips.</summary>
    public float updateInterval = 0.5f;

    /// <summary>Its children keep their size on the screen as the map zooms.</summary>
    public Transform radarCamera = null!;

    /// <summary>Pivoted at its top left. It is given the camera's picture.</summary>
    public HudImage radarRect = null!;

    // Shown on the mini map only.
    public HudImage? radarMask;
    public HudImage? centerPoint;
    public HudRect? arrow;

    public Material? mapMaterial;
    public Color middayTint = new(0.5f, 0.5f, 0.5f);
    public Color midnightTint = new(0.235f, 0.235f, 0.235f);
    public Texture? mapTexture;
    public Texture? cavesTexture;

    /// <summary>From the lowest up. It takes two or more.</summary>
    public List<Floors> floors = [];

    /// <summary>Where the rig stands on the full map. A portal moves it along with the player.</summary>
    [Transient]
    public Vector3 newPos;

    private readonly List<(Transform Marker, Vector3 Scale)> markers = [];
    private Camera radarCam = null!;
    private CameraTarget? miniPicture;
    private CameraTarget? fullPicture;
    private bool hideRadar = true;
    private int currFloor;

    /// <summary>Half of what the whole map shows, in metres.</summary>
    private float cameraSize;

    /// <summary>A length on the map that is multiplied by this keeps its size on the screen.</summary>
    private float mapMultiplier = 1;

    private static Player Hero => LevelStatus.player;

    private static VehicleCamera? CarCamera => LevelStatus.vehicle ? LevelStatus.vehicleCamera.IfExists() : null;

    private static bool IsViewElsewhere =>
        Player.IsHudHidden
        || LevelStatus.currCamera != (CarCamera?.Transform ?? Hero.camTransform)
        || GameStatus.isLoaded
        || GameStatus.fade
        || GameStatus.isAdShown;

    private bool IsCentred => centerToPlayer && !fullMap;

    /// <summary>Metres from the player within which the mini map shows a thing.</summary>
    private float Reach => radarCam.OrthographicSize * effectiveArea;

    protected override void OnCreated()
    {
        LevelStatus.radar = this;
        radarCam = radarCamera.Get<Camera>()!;
        radarCam.Enabled = false;
    }

    protected override void OnStart()
    {
        routeLine = routePathfinding == PathType.None ? null : GetBelow<LineRenderer>();
        arrowImage = arrow?.Get<HudImage>();
        cameraSize = radarCam.OrthographicSize;
        foreach (var marker in radarCamera.Children)
            markers.Add((marker, marker.LocalScale));

        RememberMiniMap();
        ShowMap(mapTexture, middayTint);
        Hero.IfExists()?.agent?.Enabled = false;
        CallEvery(RefreshBlips, FirstRefreshDelay, updateInterval);
    }

    protected override void OnFrame()
    {
        hideRadar = !Hero.Exists() || IsViewElsewhere;
        var isShown = GameStatus.showRadar && !GameStatus.headsetMode && !hideRadar;
        radarCam.Enabled = radarRect.Object.IsActive = isShown;
        if (!isShown)
            return;

        ReadKeys();
        if (allowFullscreenMap)
            SetRadarSize();
        FitPicture();
        ApplyScale();
        if (fullMap)
            TouchMovement();
        FollowPlayer();
        ChooseMap();

        Hero.agent?.Position = Hero.Transform.Position;
        if (routePathfinding != PathType.None)
            RefreshRoute();
    }

    // The scale outlives the level, and the next one starts on its mini map.
    protected override void OnDestroyed()
    {
        if (fullMap)
            radarScale = miniMapScale;
    }

    private void ReadKeys()
    {
        if (Input.WasKeyPressed(MapKey))
            RadarSize();
        if (Input.WasKeyPressed(ZoomKey))
            ChangeRadarScale();
    }

    // Pixel for pixel: sharp on a large screen, and cheap on a small one.
    private void FitPicture()
    {
        var size = Vector2.Round((fullMap ? FullSize() : initialSize) * radarRect.ScaleFactor);
        ref var picture = ref fullMap ? ref fullPicture : ref miniPicture;
        if (picture?.NaturalSize != size)
            picture = new CameraTarget((int)size.X, (int)size.Y);
        radarRect.Picture = radarCam.Target = picture;
    }

    private void ApplyScale()
    {
        radarCam.OrthographicSize = radarScale * (IsCentred ? playerCamOrthoSize : cameraSize);
        var referenceWidth = GameStatus.instance.mainMenu.originalRes.X;
        var pixelWidth = radarRect.Rect.ActualSize.X * radarRect.ScaleFactor;
        mapMultiplier = radarCam.OrthographicSize / cameraSize * referenceWidth / pixelWidth;
        foreach (var (marker, scale) in markers)
            marker.LocalScale = scale * mapMultiplier;
    }

    private void FollowPlayer()
    {
        if (IsCentred)
        {
            var yaw = (CarCamera?.Transform.Rotation ?? TPSCamera.rotation).Angles.Y;
            radarCamera.Rotation = Quaternion.FromAngles(LookDown, yaw, 0);
        }

        if (Hero.isDead)
            return;
        if (IsCentred)
            MoveOverPlayer();
        else if (fullMap && radarScale < 1 && IsPlayerInView())
            Transform.Position += PlayerVelocity().Flat * Clock.FrameTime;
    }

    private void MoveOverPlayer() => Transform.Position = Hero.Transform.Position with { Y = Transform.Position.Y };

    private bool IsPlayerInView()
    {
        var offset = Vector3.Abs(Hero.Transform.Position - radarCamera.Position);
        return MathF.Max(offset.X, offset.Z) < radarCam.OrthographicSize;
    }

    private static Vector3 PlayerVelocity() =>
        CarCamera?.carScript.IfExists()?.myRigidbody.Velocity ?? Hero.cm.controllerVelocity;

    private void ChooseMap()
    {
        var sky = LevelStatus.skySystem.IfExists();
        if (cavesTexture is not null && sky is { caves: true })
            ShowMap(cavesTexture, middayTint);
        else
            ShowMap(MapAtHeight(), Color.Mix(midnightTint, middayTint, sky?.currentAmbientLight.Brightness ?? 1));
    }

    /// <summary>Below the lowest floor, the last one shown stays.</summary>
    private Texture? MapAtHeight()
    {
        if (floors.Count < 2)
            return mapTexture;

        for (int floor = 0; floor < floors.Count; floor++)
        {
            if (floors[floor].floorHeight < Hero.Transform.Position.Y)
                currFloor = floor;
        }
        return floors[currFloor].floorTexture;
    }

    private void ShowMap(Texture? map, Color tint)
    {
        mapMaterial?.Set(ShaderValues.MainTexture, map);
        mapMaterial?.Set(ShaderValues.Color, tint);
    }
}

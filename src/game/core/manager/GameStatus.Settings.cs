/*
 * Holds the player's options as static values and carries them to and from storage. One set of
 * exchange methods serves both directions, since the access mode of the slot passed in decides
 * whether values are read or written. At start OnCreated reads the settings, applies orientation,
 * GUI scale and frame rate, and then lets SuitDevice override what the hardware rules out. Water
 * effects come last, because they follow the quality level that SuitDevice may lower.
 */
namespace Kestrun;

// The player's settings. They are read once at start; the options pages change and store them.
public sealed partial class GameStatus
{
    /// <summary>
    /// Inclusive limit: 204 dpi can still be a tablet, 205 cannot.
    /// </summary>
    private const float HighestTabletDpi = 204;

    /// <summary>The share of the screen's height that a centred page must leave free above itself.</summary>
    private const float TabletHeadroom = 0.16f;

    public static float listenerVolume = 1;
    public static float musicVolume = 1;
    public static float radioVolume = 0.5f;
    public static bool autoPlayRadio = true;

    public static bool fullscreenMode;
    public static Resolution savedRes;
    public static bool rotateScreen;
    public static bool isTablet;

    /// <summary>The scale of the immediate-mode GUI.</summary>
    public static float guiMult = 1;

    public static bool enableLights = true;
    public static bool flashlightShadows = true;
    public static bool moreShadows;
    public static bool enableEffects = true;
    public static bool enableMoreEffects;
    public static bool enableWaterEffects;
    /// <summary>
    /// When off, targetRate is ignored and no frame rate target is set.
    /// </summary>
    public static bool fastTargetRate = true;
    public static int targetRate = 60;
    public static bool vSync;
    public static bool showFps;
    public static bool lowMemory;
    public static bool lowGraph;

    public static bool onScreenControls = true;
    public static bool scrollSelectsWeapons = true;
    public static bool showRadar = true;
    public static bool realMode;
    public static bool followCamera;
    public static bool fightCamera;
    public static float mouseSensitivityX = 30;
    public static float mouseSensitivityY = 10;
    public static bool invertY;
    public static bool alternateControls = true;
    public static bool carAltControls;
    public static bool toStandRootMotion;
    public static bool useFPVAnim;
    public static bool autoSave = true;

    public static bool gyroSupported;
    public static bool headsetMode;
    public static bool useGyro;
    public static bool fullVR;
    public static bool fingerRotation = true;
    public static float gyroSensitivity = 1.5f;
    public static float gyroSmoothing = 1;

    public static void ApplyOrientation(bool rotated)
    {
        var wanted = rotated ? ScreenOrientation.LandscapeRight : ScreenOrientation.LandscapeLeft;
        if (Screen.Orientation != wanted)
            Screen.Orientation = wanted;
    }

    public void CalculateGUIMult()
    {
        guiMult = Screen.Width / mainMenu.originalRes.X;
        // Half the screen must exceed half the scaled menu plus the headroom, so guiMult has to be
        // set first. On 1600 by 900, with an original width of 800 and a menu height of 300, the
        // scale is 2 and 450 > 150 * 2 + 144 = 444, so the page fits; a menu height of 310 needs
        // 454 and does not.
        var pageFits = Screen.Height / 2f > mainMenu.menuHeight / 2 * guiMult + TabletHeadroom * Screen.Height;
        isTablet = Screen.Dpi <= HighestTabletDpi && pageFits;
        mainMenu.guiSkin = isTablet ? mainMenu.tabletSkin : mainMenu.phoneSkin;
    }

    public void SetQualityParams()
    {
        Screen.FrameRateTarget = fastTargetRate ? targetRate : Screen.NoFrameRateTarget;
        Screen.VerticalSync = vSync ? 1 : 0;
    }

    /// <summary>
    /// The switch is derived, so call this again after the quality level changes. Without a player
    /// in the scene only the flag is set.
    /// </summary>
    public void SetWaterEffects()
    {
        enableWaterEffects = Quality.Level >= minWaterQualityLevel;
        if (enableWaterEffects)
            LevelStatus.player.IfExists()?.waterScript.IfExists()?.on = true;
    }

    /// <summary>Stores the settings as the options pages have left them.</summary>
    public void StoreSettings()
    {
        var stored = new SaveSlot("", SlotAccess.Write);
        ExchangeSettings(stored);
        // Without a gyroscope SuitDevice has forced useGyro and headsetMode off, and writing them
        // would replace the player's stored choice.
        if (gyroSupported)
            ExchangeGyroscopeSettings(stored);

        // These two are never read back.
        stored.Exchange("fastTargetRate", ref fastTargetRate);
        stored.Exchange("vSync", ref vSync);
    }

    private void ReadSettings()
    {
        var stored = new SaveSlot("", SlotAccess.ReadPresent);
        ExchangeSettings(stored);
        // Read without a check, since gyroSupported is not set until SuitDevice runs.
        ExchangeGyroscopeSettings(stored);
    }

    private void ExchangeSettings(SaveSlot stored)
    {
        stored.Exchange("listenerVolume", ref listenerVolume);
        stored.Exchange("musicVolume", ref musicVolume);
        stored.Exchange("radioVolume", ref radioVolume);
        stored.Exchange("autoPlayRadio", ref autoPlayRadio);
        ExchangeGraphicsSwitches(stored);
        // Without the radar menu both fields keep their values, and their keys are not touched.
        if (showRadarMenu)
        {
            stored.Exchange("radar", ref showRadar);
            stored.Exchange("realMode", ref realMode);
        }

        stored.Exchange("autoAiming", ref autoAim.autoAiming);
        stored.Exchange("followCamera", ref followCamera);
        stored.Exchange("fightCamera", ref fightCamera);
        stored.Exchange("mouseSensitivityX", ref mouseSensitivityX);
        stored.Exchange("mouseSensitivityY", ref mouseSensitivityY);
        stored.Exchange("invertY", ref invertY);
        stored.Exchange("alternateControls", ref alternateControls);
        stored.Exchange("carAltControls", ref carAltControls);
        stored.Exchange("useFPVAnim", ref useFPVAnim);
        stored.Exchange("lowMemory", ref lowMemory);
        stored.Exchange("autoSave", ref autoSave);
        stored.Exchange(SaveKeys.RotateScreen, ref rotateScreen);
    }

    /// <summary>
    /// SuitDevice also calls this by itself, to store its preset without writing the other
    /// settings.
    /// </summary>
    private static void ExchangeGraphicsSwitches(SaveSlot stored)
    {
        stored.Exchange("enableLights", ref enableLights);
        stored.Exchange("flashlightShadows", ref flashlightShadows);
        stored.Exchange("moreShadows", ref moreShadows);
        stored.Exchange("enableEffects", ref enableEffects);
        stored.Exchange("enableMoreEffects", ref enableMoreEffects);
    }

    private static void ExchangeGyroscopeSettings(SaveSlot stored)
    {
        stored.Exchange("headsetMode", ref headsetMode);
        stored.Exchange("useGyro", ref useGyro);
        stored.Exchange("fullVR", ref fullVR);
        stored.Exchange("fingerRotation", ref fingerRotation);
        stored.Exchange("gyroSensitivity", ref gyroSensitivity);
        stored.Exchange("gyroSmoothing", ref gyroSmoothing);
    }

    private void SuitDevice(DeviceFacts device)
    {
        onScreenControls = device.HasTouchScreen;
        gyroSupported = device.HasGyroscope;
        // The and-assignments can only clear a choice, and the or-assignment can only set one.
        // With the default limit of 1536, a device of 1536 megabytes gets lowMemory even if false
        // was stored, while one of 2048 keeps the stored value.
        useGyro &= gyroSupported;
        headsetMode &= gyroSupported;
        lowMemory |= device.MemoryMegabytes <= lowMemorySize;
        lowGraph = device.MemoryMegabytes <= lowGraphicsSize;
        // The run number marks that the preset below was applied. Later starts find it and leave
        // the player's own switches alone.
        if (!lowGraph || Preferences.Has(SaveKeys.RunNumber))
            return;

        enableLights = flashlightShadows = moreShadows = enableEffects = enableMoreEffects = false;
        ExchangeGraphicsSwitches(new SaveSlot("", SlotAccess.Write));
        Quality.Level = 0;
        Preferences.SetInt(SaveKeys.RunNumber, 1);
    }
}

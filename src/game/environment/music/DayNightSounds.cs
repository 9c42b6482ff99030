namespace Kestrun;

/// <summary>The sound of the place: day and night, the sea and the caves, and the reverb that the player hears.</summary>
public sealed class DayNightSounds : Component
{
    private const float DayStartTime = 0.25f;
    private const float DayEndTime = 0.75f;

    public List<AudioClip> daySounds = [];
    public List<AudioClip> nightSounds = [];
    public AudioSource? daySoundsSource;
    public AudioSource? nightSoundsSource;

    /// <summary>Seconds that dawn and dusk take.</summary>
    public float mixTime = 30;

    /// <summary>Active only out of doors and above water.</summary>
    public SceneObject? otherSounds;
    public AudioSource? cavesSoundSource;
    public AudioSource? seaSoundSource;

    /// <summary>The sea's loudness from above, turned half round: its bottom left is the greatest x and z.</summary>
    public Texture? seaSoundTexture;

    /// <summary>The x and z that <see cref="seaSoundTexture"/> covers.</summary>
    public Rect seaMapRectangle;

    // Whoever changes one of these calls SetInHouseEffect.
    public bool inHouse;
    public bool inCar;

    /// <summary>Kept by doors and triggers.</summary>
    public bool accessedOutside = true;

    private bool dayHasBegun;
    private float origSeaVolume = 1;
    private float origDayVolume = 1;
    private float origNightVolume = 1;

    private bool IsOutdoors => !inHouse && !inCar && !Surroundings.IsInCaves && !Surroundings.IsViewSubmerged;

    private ReverbPreset Reverb =>
        Surroundings.IsViewSubmerged ? ReverbPreset.Underwater
        : Surroundings.IsInCaves ? ReverbPreset.StoneCorridor
        : inHouse || inCar ? ReverbPreset.Room
        : ReverbPreset.Off;

    protected override void OnCreated()
    {
        Enabled = daySoundsSource.Exists() || nightSoundsSource.Exists();
        cavesSoundSource?.MakeBackdrop();
        seaSoundSource?.MakeBackdrop();
        origSeaVolume = seaSoundSource?.Volume ?? 1;
        Prepare(daySoundsSource, daySounds, ref origDayVolume);
        Prepare(nightSoundsSource, nightSounds, ref origNightVolume);
    }

    protected override void OnFrame()
    {
        bool running = !Clock.IsStopped;
        if (running)
            Mix();

        bool outdoors = running && IsOutdoors;
        cavesSoundSource.IfExists()?.KeepPlaying(running && Surroundings.IsInCaves && !Surroundings.IsViewSubmerged);
        seaSoundSource.IfExists()?.KeepPlaying(outdoors);
        daySoundsSource.IfExists()?.KeepPlaying(outdoors);
        nightSoundsSource.IfExists()?.KeepPlaying(outdoors);
    }

    /// <summary>Fits the reverb and the outdoor sounds to where the player now is.</summary>
    public void SetInHouseEffect()
    {
        if (FindReverbZone() is { } zone)
            (zone.Preset, zone.Enabled) = (Reverb, true);
        otherSounds.IfExists()?.IsActive = IsOutdoors;
    }

    private static ReverbZone? FindReverbZone()
    {
        if (!LevelStatus.player.Exists())
            return null;

        var ears =
            LevelStatus.vehicle && LevelStatus.vehicleCamera.Exists()
                ? LevelStatus.vehicleCamera.Transform
                : LevelStatus.player.camTransform;
        return ears.IfExists()?.Get<ReverbZone>();
    }

    private static void Prepare(AudioSource? source, List<AudioClip> clips, ref float fullVolume)
    {
        if (!source.Exists() || clips.Count == 0)
            return;

        fullVolume = source.Volume;
        source.MakeBackdrop();
        source.LoadAny(clips);
    }

    private void Mix()
    {
        float sea = SeaShare();
        float day = DayShare();
        seaSoundSource.IfExists()?.Volume = sea * origSeaVolume;
        daySoundsSource.IfExists()?.Volume = (1 - sea) * day * origDayVolume;
        nightSoundsSource.IfExists()?.Volume = (1 - sea) * (1 - day) * origNightVolume;

        // Each changes its clip while it cannot be heard.
        if (day == 1 && !dayHasBegun)
        {
            dayHasBegun = true;
            nightSoundsSource.IfExists()?.LoadAny(nightSounds);
        }
        else if (day == 0 && dayHasBegun)
        {
            dayHasBegun = false;
            daySoundsSource.IfExists()?.LoadAny(daySounds);
        }
    }

    private float SeaShare()
    {
        if (
            seaSoundSource.IfExists() is not { Object.IsActiveInHierarchy: true }
            || seaSoundTexture is null
            || Surroundings.View is not { } view
        )
            return 0;

        float u = Scalar.Fraction(seaMapRectangle.X, seaMapRectangle.MaxX, view.Position.X);
        float v = Scalar.Fraction(seaMapRectangle.Y, seaMapRectangle.MaxY, view.Position.Z);
        return seaSoundTexture.Sample(1 - u, 1 - v).Brightness;
    }

    private float DayShare()
    {
        if (Surroundings.Sky is not { } sky)
            return 1;

        float halfMix = sky.dayInterval > 0 ? mixTime / (2 * sky.dayInterval) : 0;
        return Passed(DayStartTime) - Passed(DayEndTime);

        float Passed(float moment) =>
            sky.time >= moment + halfMix ? 1 : Scalar.Fraction(moment - halfMix, moment + halfMix, sky.time);
    }
}

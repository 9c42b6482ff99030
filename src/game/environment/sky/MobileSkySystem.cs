namespace Kestrun;

/// <summary>A level's clock and sky: the time of day, and the light, fog and night lamps that follow from it.</summary>
public sealed partial class MobileSkySystem : Component
{
    public const float DefaultBaseFlashlight = 0.25f;

    private const int SecondsInDay = 86400;

    /// <summary>Seconds of game time.</summary>
    public float dayInterval = 1800;

    /// <summary>The time of day: 0 is midnight and 0.5 is noon.</summary>
    public float time = 0.4f;
    public bool updateTime = true;
    public bool setRandomTimeOnStart;
    public float randomTimeMin;
    public float randomTimeMax = 1;

    /// <summary>Active between <see cref="nightStart"/> and <see cref="nightEnd"/>.</summary>
    public SceneObject? nightLightsRoot;
    public float nightStart = 0.8f;
    public float nightEnd = 0.22f;

    /// <summary>The player is underground. Whoever changes it calls <see cref="DayNightSounds.SetInHouseEffect"/>.</summary>
    public bool caves;

    [Transient]
    public DayNightSounds? soundsScript;

    [Transient]
    public int day = 1;

    /// <summary>A bookmark that a scene trigger stores and a quest's end may go back to.</summary>
    [Transient]
    public float triggerTime = 0.4f;

    /// <summary>A bookmark that one quest's end stores and a later one may go back to.</summary>
    [Transient]
    public float questEndTime = 0.4f;

    /// <summary>The night lamps are on.</summary>
    [Transient]
    public bool switched;

    private bool IsNight => time < nightEnd || time > nightStart;

    protected override void OnCreated()
    {
        LevelStatus.skySystem = this;
        soundsScript = Find.First<DayNightSounds>();
        if (setRandomTimeOnStart)
            time = Rng.Range(randomTimeMin, randomTimeMax);

        SetUpDomes();
        SetUpLights();
        SetTime(time);
    }

    protected override void OnFrame()
    {
        AdvanceClock();
        TurnSky();
        ColorAir();
        ColorDomes();
        ShineLights();
        CheckNightLights();
        RationLamps();
    }

    /// <summary>Sets the clock. An earlier time is taken for the next day's.</summary>
    public void SetTime(float newTime)
    {
        if (newTime < time)
        {
            day++;
            ChangeClouds();
        }

        time = newTime;
        SwitchNightLights();
        foreach (var siege in Find.All<BaseSeige>())
        {
            siege.time = -1;
            siege.SetTime();
        }
    }

    /// <summary>A time of day as a clock shows it; a negative one stands for now.</summary>
    public string GetTime(float anyTime, bool showSeconds)
    {
        int seconds = (int)((anyTime < 0 ? time : anyTime) * SecondsInDay);
        string text = $"{seconds / 3600:00}:{seconds % 3600 / 60:00}";
        return showSeconds ? $"{text}:{seconds % 60:00}" : text;
    }

    public void CheckNightLights()
    {
        if (switched != IsNight)
            SwitchNightLights();
    }

    private void AdvanceClock()
    {
        if (updateTime && dayInterval > 0)
            time += Clock.FrameTime / dayInterval;
        if (time > 1)
            (time, day) = (0, day + 1);
    }

    private void SwitchNightLights()
    {
        if (nightLightsRoot.Exists())
            nightLightsRoot.IsActive = switched = IsNight;
    }
}

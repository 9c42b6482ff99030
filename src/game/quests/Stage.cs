namespace Kestrun;

/// <summary>The level's singletons as its scripts use them, each null where the level has none, and the steps that they share.</summary>
internal static class Stage
{
    public static GameStatus Game => GameStatus.instance;
    public static LevelStatus Director => LevelStatus.instance;
    public static Player? Player => LevelStatus.player.IfExists();
    public static PauseMenu? Menu => LevelStatus.pauseMenu.IfExists();
    public static ButtonController? Hud => LevelStatus.buttonController.IfExists();
    public static MobileSkySystem? Sky => LevelStatus.skySystem.IfExists();
    public static DayNightSounds? Ambience => Sky?.soundsScript.IfExists();
    public static UnderwaterEffects? Water => LevelStatus.underwaterScript.IfExists();

    /// <summary>Whether there is still a level to give the view back to, for a routine that is cut off.</summary>
    public static bool GoesOn => Director.Exists() && !Director.IsTearingDown;

    /// <summary>Whether a collider is the player on foot or, where cars count, the car being driven.</summary>
    public static bool IsPlayer(Collider visitor, bool vehicleCanTrigger) =>
        (vehicleCanTrigger || !LevelStatus.vehicle) && LevelStatus.IsPlayerOrCar(visitor);

    /// <summary>Whether the player's model is within reach of a point, with nothing in between.</summary>
    public static bool SeesPlayer(Vector3 from, float reach) =>
        Player?.playerTransform is { } model
        && Vector3.Distance(from, model.Position) <= reach
        && Physics.CastLine(from, model.Position, out var hit)
        && hit.Object == model.Object;

    /// <summary>Whether a time of day lies strictly within a window, which may run across midnight.</summary>
    public static bool IsBetween(float time, float from, float to) =>
        from < to ? time > from && time < to : time > from || time < to;

    public static void SetInHouse(bool inHouse)
    {
        Ambience?.inHouse = inHouse;
        Ambience?.SetInHouseEffect();
    }

    /// <summary>Applies what goes with a place that the player was moved to.</summary>
    public static void EnterPlace(int aiZone, bool inHouse, bool caves, float waterLevel)
    {
        LevelStatus.aiZone = aiZone;
        LevelStatus.SetPlace(inHouse, caves);
        Water?.SetWaterLevel(waterLevel);
    }

    /// <summary>Gives the player another's yaw, keeping pitch and roll.</summary>
    public static void TurnLike(Player player, Transform other) =>
        player.Transform.Angles = player.Transform.Angles with { Y = other.Angles.Y };

    /// <summary>Tells the player on the info line why something was refused, and makes it their task.</summary>
    public static void Explain(Player player, string sentence, string task)
    {
        player.InfoText(sentence);
        Hud?.Object.Send(nameof(ButtonController.SetNewTaskDelayed), task, Receiver.Required);
    }

    public static void Switch(List<SceneObject> objects, bool isActive)
    {
        foreach (var target in objects)
            target.IfExists()?.IsActive = isActive;
    }

    /// <summary>Leaves exactly one object active, drawn at random.</summary>
    public static void KeepOneActive(List<SceneObject> objects)
    {
        var drawn = objects.Count > 0 ? Rng.Range(0, objects.Count) : -1;
        for (var i = 0; i < objects.Count; i++)
            objects[i].IfExists()?.IsActive = i == drawn;
    }

    /// <summary>Plays a clip once on a component's own source, at that source's volume.</summary>
    public static void PlayOnce(Component owner, AudioClip? clip)
    {
        if (owner.Get<AudioSource>() is { } source)
            source.PlayOneShot(clip, source.Volume);
    }

    /// <summary>Makes a clip the one that a component's own source plays, from its start.</summary>
    public static void Play(Component owner, AudioClip? clip)
    {
        if (clip is null || owner.Get<AudioSource>() is not { } source)
            return;

        source.Clip = clip;
        source.Play();
    }
}

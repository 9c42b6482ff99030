namespace Kestrun;

// What the whole game asks of the level: one-shot sounds, moving the player, swapping the environment.
public sealed partial class LevelStatus
{
    private const float LockAfterTeleport = 1;

    public static void PlayAudioClip(
        AudioClip? clip,
        float audioMinDistance,
        float pitch,
        Vector3 position,
        float volume
    )
    {
        if (clip is null)
            return;

        var source = CreateOneShot(clip, volume);
        source.Transform.Position = position;
        (source.SpatialBlend, source.MinDistance, source.Pitch) = (1, audioMinDistance, pitch);
        source.Play();
    }

    public static void Play2DAudio(AudioClip? clip, float volume)
    {
        if (clip is null)
            return;

        var source = CreateOneShot(clip, volume);
        (source.SpatialBlend, source.BypassesReverb) = (0, true);
        source.Play();
    }

    /// <summary>Sets where the player is, for the sky and the ambience, and applies the reverb that goes with it.</summary>
    public static void SetPlace(bool inHouse, bool caves)
    {
        if (!skySystem.Exists())
            return;

        skySystem.caves = caves;
        if (skySystem.soundsScript.IfExists() is not { } ambience)
            return;

        ambience.inHouse = inHouse;
        ambience.SetInHouseEffect();
    }

    /// <summary>Takes a driving player out of the car, and ends when that is done.</summary>
    public static Routine LeaveCar()
    {
        if (vehicle)
            player.Transform.Root.Object.SendDown(Messages.GetOut, false);
        while (vehicle)
            yield return Wait.Frame;
    }

    public void TeleportPlayerWithControl(Vector3 newPosition) => Run(TeleportPlayer(newPosition, enableControl: true));

    /// <summary>Puts the player somewhere and holds it there until the ground has surely been loaded.</summary>
    public Routine TeleportPlayer(Vector3 newPosition, bool enableControl)
    {
        var moved = player;
        moved.cm.teleport = true;
        moved.tpsAnim.avatar.AppliesRootMotion = false;
        moved.Transform.Position = newPosition;
        moved.cm.movement.velocity = Vector3.Zero;

        for (var heldAt = Clock.FrameNumber; heldAt == Clock.FrameNumber; )
        {
            yield return Wait.Frame;
            if (GameStatus.isLoaded || GameStatus.fade)
                heldAt = Clock.FrameNumber;
        }

        moved.cm.movement.velocity = Vector3.Zero;
        moved.cm.teleport = false;
        if (!enableControl)
            yield break;

        moved.HidePlayer(false);
        pauseMenu.HideGUI(false);
        moved.Object.SendDown(Messages.IsDead);
        moved.tpsAnim.cantControl = true;
        yield return Wait.Seconds(LockAfterTeleport);
        moved.tpsAnim.cantControl = false;
    }

    /// <summary>Swaps the environment scene. That runs on the director, since the caller may stand in the scene that goes.</summary>
    public Routine LoadAdditionalLevel(string levelToLoad)
    {
        if (GameStatus.IsOtherEnvironment(levelToLoad))
            yield return Run(SwapEnvironment(levelToLoad));
    }

    private static Routine SwapEnvironment(string scene)
    {
        var game = GameStatus.instance;
        var old = GameStatus.addLevel;
        var unloadsFirst = GameStatus.lowGraph || GameStatus.lowMemory;
        GameStatus.fade = true;
        GameStatus.addLevel = scene;
        if (unloadsFirst && old != "")
            Scenes.Unload(old);
        yield return game.Run(game.LoadLevelAdditive(scene));
        if (!unloadsFirst && old != "")
            Scenes.Unload(old);
        GameStatus.fade = false;
    }

    private static AudioSource CreateOneShot(AudioClip clip, float volume)
    {
        var holder = SceneObject.Create("One shot audio");
        holder.Destroy(clip.Length);
        var source = holder.Add<AudioSource>(static source => source.PlayAtStart = false);
        (source.Clip, source.Volume) = (clip, volume);
        return source;
    }
}

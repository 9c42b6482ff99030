namespace Kestrun;

// Saying a line, and the lines that others ask for.
public sealed partial class PlayerSpeech
{
    // Seconds between an event and the word on it.
    private const float Breath = 0.1f;
    private const float ShortBeat = 0.3f;
    private const float Beat = 0.5f;
    private const float LongBeat = 1;

    /// <summary>The player's voice is in use.</summary>
    public static bool playing;

    private float vol = 1;

    public void NoKey() => Say(noKeySound, LongBeat);

    public void GetHealth() => Run(PrioritySpeak(getHealthSound, ShortBeat));

    public void GetLife() => Run(PrioritySpeak(getLifeSound, LongBeat));

    public void GetFood() => Run(PrioritySpeak(getFoodSound, ShortBeat));

    public void GetItem() =>
        Run(
            Take(getItemSound, GameStatus.itemsFound - 1) is { } count
                ? IndexedSpeak(count, LongBeat)
                : PrioritySpeak(getItemSound, LongBeat)
        );

    public void TriggeredSound(int index) => Run(IndexedSpeak(Take(triggeredSound, index), 0));

    /// <summary>Seconds that a triggered line lasts; 0 when there is no such line.</summary>
    public float TriggeredSoundLength(int index) => Take(triggeredSound, index)?.Length ?? 0;

    public void Attack() => Say(fightSound, 0);

    /// <summary>Calls a member of the squad, or with -1 all of it, and then gives the order.</summary>
    public Routine SayCommand(int commandNumber, int toWhom)
    {
        if (Take(commands.numberedSound, toWhom + 1) is { } call)
        {
            Run(IndexedSpeak(call, 0));
            yield return Wait.Seconds(call.Length);
        }

        var order = commandNumber switch
        {
            1 => commands.moveToSound,
            2 => commands.returnSound,
            3 => commands.ceaseFireSound,
            4 => commands.fireAtWillSound,
            5 => commands.dismissSound,
            _ => null,
        };
        Run(IndexedSpeak(order, 0));
    }

    public Routine SayCommandWhere()
    {
        yield return Wait.Seconds(ShortBeat);
        while (playing)
            yield return Wait.Frame;
        Run(IndexedSpeak(commands.thereSound, 0));
    }

    /// <summary>Says one of the takes, unless the voice is in use by then.</summary>
    public Routine MaySpeak(List<AudioClip> clips, float delay) => Speak(Rng.Pick(clips), delay, interrupts: false);

    /// <summary>Says one of the takes, cutting off whatever is being said.</summary>
    public Routine PrioritySpeak(List<AudioClip> clips, float delay) => Speak(Rng.Pick(clips), delay, interrupts: true);

    public Routine IndexedSpeak(AudioClip? clip, float delay) => Speak(clip, delay, interrupts: true);

    private static AudioClip? Take(List<AudioClip> clips, int index) =>
        index >= 0 && index < clips.Count ? clips[index] : null;

    private void Say(List<AudioClip> line, float delay)
    {
        if (line.Count > 0)
            Run(MaySpeak(line, delay));
    }

    /// <summary>Says a line whose time has come, and sets the next.</summary>
    private bool SayIfDue(List<AudioClip> line, float delay, ref float dueTime, float interval)
    {
        if (line.Count == 0 || Clock.Time <= dueTime)
            return false;

        Say(line, delay);
        dueTime = Clock.Time + Stagger.Interval(interval);
        return true;
    }

    private Routine Speak(AudioClip? clip, float delay, bool interrupts)
    {
        if (clip is null)
            yield break;
        if (player.underWater)
        {
            playing = false;
            yield break;
        }

        yield return Wait.Seconds(delay);
        if (playing && !interrupts)
            yield break;

        var voice = player.au;
        if (interrupts)
            voice.Stop();
        (voice.Clip, voice.Volume, voice.Loop) = (clip, vol, false);
        voice.Play();
        playing = true;

        yield return Wait.Seconds(clip.Length);
        playing = false;
    }
}

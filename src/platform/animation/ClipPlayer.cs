using System.Diagnostics.CodeAnalysis;

namespace Kestrun.Platform;

/// <summary>
/// Plays clips on its object and the bones below it, in layers. A state goes by its clip's name. An unknown name is
/// harmless, and a clip that the player does not hold yet is added when it is first used.
/// </summary>
public sealed partial class ClipPlayer : Animated
{
    private readonly List<ClipState> states = [];
    private PoseMixer? mixer;

    /// <summary>The clip of <see cref="Play()"/> and of automatic play.</summary>
    [Setting]
    public AnimationClip? Clip { get; set; }

    /// <summary>Further clips, for code that asks for them by name.</summary>
    [Setting]
    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>Plays <see cref="Clip"/> after each enabling, unless this is turned off before the first pose.</summary>
    [Setting]
    public bool PlaysAutomatically { get; set; } = true;

    public IReadOnlyList<ClipState> States
    {
        get
        {
            AddOwnClips();
            return states;
        }
    }

    public ClipState? this[string? name]
    {
        get
        {
            AddOwnClips();
            return Find(name);
        }
    }

    public ClipState? this[AnimationClip? clip] => clip is null ? null : this[clip.Name] ?? Add(clip, clip.Name);

    /// <summary>
    /// Adds a copy of a clip under a name, in place of any state of that name. With a <paramref name="branch"/> it moves only
    /// that bone and those below it.
    /// </summary>
    public ClipState Add(AnimationClip clip, string name, Transform? branch = null)
    {
        AddOwnClips();
        if (Find(name) is { } replaced)
            states.Remove(replaced);

        var state = new ClipState(name == clip.Name ? clip : clip.Renamed(name), mixer.Bind(clip, branch));
        states.Add(state);
        return state;
    }

    public bool IsPlaying() => states.Exists(state => state.Enabled);

    public bool IsPlaying(string? name) => Find(name)?.Enabled ?? false;

    public bool IsPlaying(AnimationClip? clip) => IsPlaying(clip?.Name);

    public void Play() => Play(Clip);

    /// <summary>Plays a state from its present time and stops the others of its layer.</summary>
    public void Play(string? name) => FadeTo(this[name], 0);

    public void Play(AnimationClip? clip) => FadeTo(this[clip], 0);

    /// <summary>Fades a state in and the others of its layer out. Asking again for what plays changes nothing.</summary>
    public void CrossFade(string? name, float seconds) => FadeTo(this[name], seconds);

    public void CrossFade(AnimationClip? clip, float seconds) => FadeTo(this[clip], seconds);

    /// <summary>Stops and rewinds every state. The pose stays as it is.</summary>
    public void Stop()
    {
        startsAutomatically = false;
        foreach (var state in states)
            state.Stop();
    }

    public void Stop(string? name) => Find(name)?.Stop();

    public void Stop(AnimationClip? clip) => Stop(clip?.Name);

    private ClipState? Find(string? name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }

    // On first use and not at creation, because other components' creation steps may come first.
    [MemberNotNull(nameof(mixer))]
    private void AddOwnClips()
    {
        if (mixer is not null)
            return;

        mixer = new PoseMixer(Transform);
        foreach (var clip in Clips.Append(Clip).OfType<AnimationClip>())
            Add(clip, clip.Name);
    }
}

namespace Kestrun.Platform;

public sealed partial class ClipPlayer
{
    /// <summary>This frame's enabled states, lowest layer first.</summary>
    private readonly List<ClipState> playing = [];

    private bool startsAutomatically;
    private bool awaitsPose;

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        startsAutomatically = true;
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        if (!Object.IsActiveInHierarchy)
            Stop();
    }

    internal override void Animate(float seconds)
    {
        if (startsAutomatically && PlaysAutomatically && !IsPlaying())
            Play();
        startsAutomatically = false;

        // A paused frame keeps what the late steps did to the pose, since they do not bend it again.
        if (mixer is null || (seconds == 0 && !awaitsPose))
            return;

        awaitsPose = false;
        GatherPlaying();
        if (playing.Count == 0)
            return;

        mixer.Begin();
        for (var i = 0; i < playing.Count; i++)
        {
            var state = playing[i];
            state.Advance(seconds, DueEvents);
            mixer.Add(state.Binding, state.PoseTime, state.Weight);
            state.StopIfFinished();
            if (i + 1 == playing.Count || playing[i + 1].Layer != state.Layer)
                mixer.EndLayer();
        }
        mixer.Write(restTheOthers: false);
        SendDueEvents();
    }

    private void GatherPlaying()
    {
        playing.Clear();
        foreach (var state in states)
        {
            if (!state.Enabled)
                continue;

            var place = playing.Count;
            while (place > 0 && playing[place - 1].Layer > state.Layer)
                place--;
            playing.Insert(place, state);
        }
    }

    private void FadeTo(ClipState? chosen, float seconds)
    {
        if (chosen is null || (seconds > 0 && HasItsLayer(chosen)))
            return;

        // With nothing playing there is only the rest pose to fade from, which nobody should see.
        if (!IsPlaying())
            seconds = 0;

        awaitsPose = true;
        chosen.FadeIn(seconds);
        foreach (var state in states)
        {
            if (state != chosen && state.Enabled && state.Layer == chosen.Layer)
                state.FadeOut(seconds);
        }
    }

    /// <summary>Whether it is the one state of its layer that plays and is not on its way out.</summary>
    private bool HasItsLayer(ClipState chosen)
    {
        foreach (var state in states)
        {
            if (state.Layer == chosen.Layer && (state.Enabled && !state.IsFadingOut) != (state == chosen))
                return false;
        }
        return true;
    }
}

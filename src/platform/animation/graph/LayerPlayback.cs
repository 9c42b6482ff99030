/*
 * Runs one layer as a list of overlapping states and passes their clips and root motion on for
 * blending. Each frame, Advance takes at most one due transition, enters its target as the newest
 * state, moves the states on and shares out their weights. Mix and RootMotionOver read those
 * weights, so they need an Advance after construction or Rewind. The oldest state has a full fade,
 * since Rewind enters with none and only states beneath a full one are retired; the weights
 * therefore sum to 1.
 */
namespace Kestrun.Platform;

/// <summary>The running state machine of one layer of one animator.</summary>
internal sealed class LayerPlayback
{
    private readonly GraphLayer layer;
    private readonly float[] parameters;
    private readonly bool[]? mask;

    /// <summary>Oldest first; each fades in over all those before it.</summary>
    private readonly List<StatePlayback> playing = [];

    private readonly Stack<StatePlayback> spare = new([new(), new(), new()]);

    public LayerPlayback(GraphLayer layer, float[] parameters, bool[]? mask)
    {
        this.layer = layer;
        this.parameters = parameters;
        this.mask = mask;
        Rewind();
    }

    public bool InTransition => playing.Count > 1;

    /// <summary>In a transition this is still the state being left.</summary>
    public StatePlayback Current => playing[InTransition ? ^2 : ^1];

    public void Rewind()
    {
        Retire(playing.Count);
        Enter(layer.States[0], phase: 0, fadeSeconds: 0);
    }

    public void Advance(float seconds, List<ClipEvent> dueEvents)
    {
        // The choice rests on the phases and lengths left by the previous frame, before time moves
        // on. Clearing the triggers keeps one set trigger from firing again in the next frame.
        if (DueTransition() is { } transition)
        {
            transition.ConsumeTriggers(parameters);
            Enter(transition.Target, transition.StartTime, transition.FadeSeconds);
        }

        // Newest first, each state takes its fade's share of what is still uncovered. With fades
        // of 0.5, 0.2 and 1 from newest to oldest, the weights are 0.5, 0.1 and 0.4.
        var uncovered = 1f;
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var playback = playing[i];
            playback.Advance(seconds, parameters);
            playback.CollectEvents(dueEvents);
            playback.Weight = uncovered * playback.Fade;
            uncovered -= playback.Weight;
            if (playback.Fade < 1)
                continue;

            // The states before i are fully hidden. Retire shifts the list, so the loop must end
            // here.
            Retire(i);
            break;
        }
    }

    public void Mix(PoseMixer mixer, BoundClip[] clips)
    {
        foreach (var playback in playing)
        {
            // An empty state has no clips, so its share stays unfilled and the mixer leaves it to
            // the layers below.
            foreach (var (motion, weight) in playback.Clips)
            {
                var time = motion.Clip.TimeInside(motion.TimeAt(playback.Phase), motion.Loops);
                mixer.Add(clips[motion.Index], time, weight * playback.Weight, mask, layer.Additive);
            }
        }
        mixer.EndLayer(layer.Weight, layer.Additive);
    }

    public RootMotion RootMotionOver(RootMotion below)
    {
        if (!layer.MovesRoot)
            return below;

        var own = default(RootMotion);
        var covered = 0f;
        foreach (var playback in playing)
        {
            if (playback.Clips.Count == 0)
                continue;
            own += playback.RootMotion() * playback.Weight;
            covered += playback.Weight;
        }
        // With a layer weight of 0.5, a moving state at 0.6 and an empty one at 0.4, covered is
        // 0.6: the result is 0.7 of the motion below plus half of own, which already carries the
        // 0.6.
        return below * (1 - covered * layer.Weight) + own * layer.Weight;
    }

    /// <summary>Only an any-state transition can cut into a running one.</summary>
    private GraphTransition? DueTransition()
    {
        var latest = playing[^1];
        foreach (var transition in layer.AnyStateTransitions)
        {
            // A condition that stays true must not restart its state in every frame.
            var wouldRepeat = transition.Target == latest.State && !transition.ConsumesTrigger;
            if (!transition.IsDue(latest, parameters))
                continue;
            // The first any-state transition that is due decides. If it would repeat, the later
            // ones are not tried, only the latest state's own.
            return wouldRepeat ? DueOwnTransition(latest) : transition;
        }
        return DueOwnTransition(latest);
    }

    private GraphTransition? DueOwnTransition(StatePlayback source)
    {
        if (InTransition)
            return null;

        foreach (var transition in source.State.Transitions)
        {
            if (transition.IsDue(source, parameters))
                return transition;
        }
        return null;
    }

    private void Enter(GraphState state, float phase, float fadeSeconds)
    {
        var playback = spare.TryPop(out var reused) ? reused : new StatePlayback();
        playback.Start(state, phase, fadeSeconds, parameters);
        playing.Add(playback);
    }

    /// <summary>
    /// The argument is a count, not an index: Retire(2) drops entries 0 and 1.
    /// </summary>
    private void Retire(int oldest)
    {
        for (var i = 0; i < oldest; i++)
            spare.Push(playing[i]);
        playing.RemoveRange(0, oldest);
    }
}

namespace Kestrun.Platform;

/// <summary>Poses the bones below its object from a graph of states, which the game steers through named parameters.</summary>
public sealed partial class Animator : Animated
{
    private LayerPlayback[]? layers;
    private BoundClip[] clips = [];
    private PoseMixer mixer = null!;
    private bool posed;

    [Setting]
    public AnimatorGraph? Graph
    {
        get;
        set
        {
            field = value;
            parameters = [.. value?.Defaults ?? []];
            layers = null;
        }
    }

    /// <summary>Scales the time of every layer; 0 freezes the pose.</summary>
    [Setting]
    public float Speed { get; set; } = 1;

    private LayerPlayback[] Layers => layers ??= Bind();

    /// <summary>What a layer plays. In a transition that is still the state being left.</summary>
    public AnimatorState State(int layer) =>
        LayerAt(layer)?.Current is { } current ? new(current.State.Name, current.Length, current.Phase) : new("", 0, 0);

    public bool IsIn(int layer, string state) => State(layer).Name == state;

    public bool InTransition(int layer) => LayerAt(layer)?.InTransition ?? false;

    /// <summary>Puts every layer back in its first state and clears the triggers. Other parameters stay.</summary>
    public void Rewind()
    {
        ResetTriggers();
        foreach (var layer in layers ?? [])
            layer.Rewind();
        posed = false;
    }

    // Switched off, it keeps its state; put away with its object, it must not come out of the pool lying dead.
    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        if (!Object.IsActiveInHierarchy)
            Rewind();
    }

    internal override void Animate(float seconds)
    {
        // A paused frame keeps what the late steps did to the pose, since they do not bend it again.
        if (seconds == 0 && posed)
            return;

        posed = true;
        var motion = default(RootMotion);
        var running = Layers;
        mixer.Begin();
        foreach (var layer in running)
        {
            layer.Advance(Speed > 0 ? seconds * Speed : 0, DueEvents);
            layer.Mix(mixer, clips);
            if (AppliesRootMotion)
                motion = layer.RootMotionOver(motion);
        }
        mixer.Write(restTheOthers: true);

        SendDueEvents();
        ApplyRootMotion(motion);
        RunIkPass();
    }

    private LayerPlayback? LayerAt(int index) => index >= 0 && index < Layers.Length ? Layers[index] : null;

    private LayerPlayback[] Bind()
    {
        mixer = new PoseMixer(Transform);
        posed = false;
        if (Graph is null)
            return [];

        clips = [.. Graph.Clips.Select(clip => mixer.Bind(clip))];
        leftHand = PoseChannel.FindBone(Transform, LeftHandBone);
        rootBone = PoseChannel.FindBone(Transform, RootPath.Bone);
        return [.. Graph.Layers.Select(layer => new LayerPlayback(layer, parameters, MaskOf(layer)))];
    }

    private bool[]? MaskOf(GraphLayer layer)
    {
        if (layer.Mask.Count == 0)
            return null;

        var branches = new List<Transform>();
        foreach (var name in layer.Mask)
        {
            if (PoseChannel.FindBone(Transform, name) is { } bone)
                branches.Add(bone);
            else
                Log.Error($"{Graph} masks a layer by the bone '{name}', which is not here.", this);
        }
        return mixer.MaskOf(branches);
    }
}

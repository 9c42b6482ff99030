namespace Kestrun;

/// <summary>
/// What the bodies of people and animals share: steering, gaits, falls, idling and reactions. Its owner, an
/// <see cref="AIAnimation"/> or an <see cref="AnimalAI"/>, calls its steps each frame and adds what is its own.
/// </summary>
public sealed partial class CharacterBody(
    Component owner,
    BodyMovement movement,
    BodyFeet feet,
    BodyJumping jumping,
    BodyIdle idle,
    BodyDamage damage
)
{
    /// <summary>Seconds of cross-fade.</summary>
    public const float QuickFade = 0.1f;
    public const float SlowFade = 0.3f;

    private const int WholeBodyLayer = 1;
    private const int OverlayLayer = 2;
    private const int ReactionLayer = 100;

    /// <summary>With a clip player it plays clips by name; without one it steers the animator.</summary>
    public ClipPlayer? a;
    public Animator? avatar;

    public readonly CapsuleController? controller = owner.Get<CapsuleController>();
    public readonly CharacterMotor? cm = owner.Get<CharacterMotor>();
    public readonly CharacterDamage? cd = owner.Get<CharacterDamage>();
    public readonly AudioSource? au = owner.Get<AudioSource>();

    /// <summary>A reaction or a reload plays: it neither shoots nor turns its head.</summary>
    public bool busy;

    /// <summary>The source's volume at the start.</summary>
    private float vol;

    public BodyMovement Movement => movement;

    public bool IsDead => cd is { hitPoints: <= 0 };

    public bool IsUnderWater => cd is { underWater: true };

    /// <summary>The animator, unless a clip player takes precedence.</summary>
    public Animator? Graph => a is null ? avatar : null;

    private Transform Transform => owner.Transform;

    /// <summary>In the owner's start step.</summary>
    public void Start(ClipPlayer? clipPlayer, Animator? animator, Gaits gaits)
    {
        (a, avatar) = (clipPlayer, animator);
        vol = au?.Volume ?? 0;
        if (cd?.GetBelow<FootPrints>() is { } prints)
            (prints.leftFoot, prints.rightFoot, prints.alternative) = (feet.leftFoot, feet.rightFoot, false);

        jumpClips = jumping.JumpClips;
        RestartFall();
        if (a is not null)
            PrepareClips(a, gaits);
    }

    /// <summary>For a new life, or a new place.</summary>
    public void Reset()
    {
        busy = noRepeat = magicDamage = false;
        RestartFall();
        StopIdle();
        SetControl(true);
        a?.Stop(damageAnimation);
        if (Graph is { } graph)
        {
            graph.Speed = 1;
            graph.Set(BodyAnimator.Jump, false);
            graph.Rewind();
        }
    }

    /// <summary>Sets how the clip player plays a clip, and gives it the clip if it does not have it.</summary>
    public void Prepare(AnimationClip? clip, ClipWrap wrap, int layer)
    {
        if (a is null || clip is null)
            return;
        var state = a[clip] ?? a.Add(clip, clip.Name);
        (state.Wrap, state.Layer) = (wrap, layer);
    }

    /// <summary>Gives the clip player a copy of a clip under another name, moving only a bone's branch.</summary>
    public void PrepareCopy(AnimationClip? clip, string name, Transform? branch, ClipWrap wrap, int layer)
    {
        if (a is null || clip is null)
            return;
        var state = a.Add(clip, name, branch);
        (state.Wrap, state.Layer) = (wrap, layer);
    }

    private void PrepareClips(ClipPlayer player, Gaits gaits)
    {
        player.PlaysAutomatically = false;
        foreach (var clip in (AnimationClip?[])[gaits.Stand, gaits.Walk, gaits.Run])
            Prepare(clip, ClipWrap.Loop, layer: 0);
        foreach (var clip in damage.Impacts.Clips.Concat(damage.HeavyImpacts.Clips).Concat(damage.Deaths.Clips))
            Prepare(clip, ClipWrap.Hold, ReactionLayer);
        foreach (var clip in jumpClips)
            Prepare(clip, ClipWrap.Hold, WholeBodyLayer);
        foreach (var clip in idle.DanceClips)
            Prepare(clip, ClipWrap.Hold, OverlayLayer);
        for (var i = 0; i < idle.IdleClips.Count; i++)
            if (idle.idleAnimSpine is null)
                Prepare(idle.IdleClips[i], ClipWrap.Hold, WholeBodyLayer);
            else
                PrepareCopy(idle.IdleClips[i], IdleCopyName(i), idle.idleAnimSpine, ClipWrap.Hold, OverlayLayer);
    }

    private void FadeIn(ClipState? state, float seconds, float from = 0)
    {
        if (state is null)
            return;
        a!.CrossFade(state.Name, seconds);
        state.Time = from;
    }

    private void SetControl(bool canControl)
    {
        if (cm is not null)
            cm.canControl = canControl;
    }
}

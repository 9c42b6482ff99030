namespace Kestrun;

// Jumps, falls and landings.
public sealed partial class CharacterBody
{
    private const float FallFade = 0.2f;

    private IReadOnlyList<AnimationClip> jumpClips = [];
    private bool grounded = true;
    private bool jump;
    private float fallingTimer;

    /// <summary>The highest point of the present fall.</summary>
    private float startingHeight;

    /// <summary>It neither jumps nor has fallen for long enough to count.</summary>
    public bool groundedWeight => !jump && !IsFalling;

    /// <summary>Which of the jump clips played last.</summary>
    public int JumpClipIndex { get; private set; }

    public bool KnowsJumps => jumpClips.Count > 0;

    private bool IsFalling => KnowsJumps && fallingTimer >= jumping.fallTimeThreshold;

    private float Height => Transform.Position.Y;

    /// <summary>True in the frame in which it lands.</summary>
    public bool UpdateJumpAndFall()
    {
        if (!KnowsJumps || cm is null)
            return false;

        // The mover may have served the request already, if its step came first.
        if (cm.inputJump || cm.IsJumping())
        {
            if (!jump)
                PlayJump(QuickFade);
            (grounded, jump, startingHeight) = (false, true, Height);
        }
        else if (grounded)
            (grounded, startingHeight) = (cm.grounded, Height);
        else if (!cm.grounded)
            Fall();
        else
        {
            Land();
            return true;
        }

        return false;
    }

    // A character that is put somewhere else has not fallen from where it was.
    private void RestartFall() => (grounded, jump, fallingTimer, startingHeight) = (!KnowsJumps, false, 0, Height);

    private void Fall()
    {
        if (IsFalling)
        {
            startingHeight = MathF.Max(startingHeight, Height);
            return;
        }

        fallingTimer += Clock.FrameTime;
        if (IsFalling && !jump)
            PlayJump(FallFade);
    }

    private void Land()
    {
        var hasFallen = IsFalling;
        if (!groundedWeight)
        {
            a?.Stop(jumpClips[JumpClipIndex]);
            Graph?.Set(BodyAnimator.Jump, false);
        }

        (grounded, jump, fallingTimer) = (true, false, 0);
        if (!hasFallen || IsUnderWater)
            return;
        if (cd is not { inWater: true })
            au?.PlayOneShot(jumping.landingSound, vol);
        if (jumping.fallingDamage && cd is not null)
            TakeFallDamage(cd.maximumHitPoints);
    }

    private void TakeFallDamage(float fullDamage)
    {
        var share = Scalar.Fraction(jumping.injuredHeight, jumping.deadHeight, MathF.Abs(startingHeight - Height));
        var points = Scalar.RoundToInt(share * fullDamage);
        if (points > 0)
            owner.Object.SendDown(
                Messages.ApplyDamage,
                new DamageInfo(points, Velocity, DamageType.Fall, false, null),
                Receiver.Required
            );
    }

    private void PlayJump(float fade)
    {
        JumpClipIndex = Rng.Range(0, jumpClips.Count);
        FadeIn(a?[jumpClips[JumpClipIndex]], fade, jumping.jumpTimeStart);
        Graph?.Set(BodyAnimator.Jump, true);
    }
}

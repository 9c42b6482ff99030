namespace Kestrun;

/// <summary>The brain of a person with a gun, on either side.</summary>
public abstract partial class HumanBrain : CharacterBrain
{
    /// <summary>Metres that it sees ahead.</summary>
    public float attackRange = 50;

    /// <summary>It shoots at a target closer than this.</summary>
    public float shootRange = 30;

    /// <summary>A target that has come or gone this far since the last burst gets the next one at once.</summary>
    public float shootDistStep = 5;

    /// <summary>Seconds between bursts at longer range.</summary>
    public float shootTimeStep = 5;

    /// <summary>Degrees within which it must face the target to take aim.</summary>
    public float shootAngle = 4;

    /// <summary>Here it stops closing in, and fires burst after burst.</summary>
    public float dontComeCloserRange = 5;

    /// <summary>Seconds of aiming before a burst.</summary>
    public float burstIntervalMin = 0.5f;
    public float burstIntervalMax = 1;

    /// <summary>Seconds that a burst lasts.</summary>
    public float burstTimeMin = 0.05f;
    public float burstTimeMax = 0.3f;

    public List<AudioClip> beforeShootSound = [];
    public float beforeShootInterval = 10;

    protected AIWeapons? aiWeapons;
    protected float beforeShootTimer = Never;
    private AimOffscreen? aimOffscreen;

    public AIAnimation aiAnim => field ??= Get<AIAnimation>()!;

    public override CharacterBody Body => aiAnim.Body;

    protected override bool IsReady => base.IsReady && aiAnim.Exists();

    protected override float SightRange => attackRange;

    protected override bool CanTurnHead => !Body.busy && base.CanTurnHead;

    protected override void OnStart()
    {
        base.OnStart();
        aiWeapons = Get<AIWeapons>();
        aimOffscreen = GetBelow<AimOffscreen>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsReady)
            aiAnim.stopWaiting = IsAlarmed;
    }

    /// <summary>Hides it from every sight test, or shows it again.</summary>
    public void ChangeTag(bool change) => HideEye(change);

    protected override void ResetForNewLife()
    {
        base.ResetForNewLife();
        currDistance = shootRange;
    }

    /// <summary>A dancer has no time for danger.</summary>
    protected Routine? RunFromDanger() => Body.dance ? null : StopAttack();

    /// <summary>Says a line after a delay, whatever it is saying then. Only water silences it.</summary>
    protected Routine CutIn(Routine line, float delay)
    {
        if (Body.IsUnderWater)
        {
            playing = false;
            yield break;
        }

        if (delay > 0)
            yield return Wait.Seconds(delay);
        yield return Run(line);
    }
}

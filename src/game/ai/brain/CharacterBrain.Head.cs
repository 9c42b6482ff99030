namespace Kestrun;

// Where the head, the eyes and the trunk point.
public abstract partial class CharacterBrain
{
    /// <summary>How fast the head's weights change, per second.</summary>
    protected const float SlowLook = 5;
    protected const float QuickLook = 10;

    /// <summary>Seconds for which a fleeing character keeps looking back at its enemy.</summary>
    private const float LookBackTime = 2;

    protected HeadLookController? headLookControl;
    protected List<AimWeapons> aimWeapons = [];
    private float lookTime;

    protected virtual bool CanTurnHead => Body.cd is not { isDead: true, isRagdoll: false };

    /// <summary>Eases the aiming and the looking segments toward their weights. Called every frame.</summary>
    public void SetHeadLookEffect(Transform? targetTransform, float aimed, float notAimed, float speed)
    {
        if (!headLookControl.Exists())
            return;
        if (!CanTurnHead || !IsPresent(targetTransform))
            aimed = notAimed = 0;

        headLookControl.targetTransform = targetTransform;
        foreach (var segment in headLookControl.segments)
        {
            var weight = segment.segmentType == SegmentType.LookingAt ? notAimed : aimed;
            segment.effect = Scalar.Mix(segment.effect, weight, Clock.FrameTime * speed);
        }

        var eyesFollow = targetTransform.Exists() && EyesFollow(aimed > 0 || notAimed > 0);
        foreach (var aimer in aimWeapons)
            if (aimer.targetType == Target.Eye)
                (aimer.on, aimer.customTargetSettings.customTarget) = (eyesFollow, targetTransform);
    }

    protected virtual bool EyesFollow(bool headFollows) => headFollows;

    protected void LookAway(Transform? from) => SetHeadLookEffect(from, 0, 0, SlowLook);

    protected override float BeginFlightLeg()
    {
        lookTime = Deadline(LookBackTime / 2) + Stagger.Interval(LookBackTime / 2);
        return base.BeginFlightLeg();
    }

    protected override void WatchWhileFleeing(Transform? enemy)
    {
        var isSeen = CanSeeTarget(enemy, SightRange);
        if (isSeen && IsInFront(enemy!))
            lookTime = Clock.Time + LookBackTime;
        SetHeadLookEffect(enemy, 0, isSeen && Clock.Time < lookTime ? 1 : 0, SlowLook);
    }
}

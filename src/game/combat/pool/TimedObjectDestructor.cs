/*
 * Starts its countdown in the start phase after each enabling and then removes the object through
 * Spawner, so that a pooled copy goes back to its cache. Schedule books the removal and, if one is
 * due earlier, the effect; RemoveWithin books both afresh. Disabling drops these calls, frees the
 * frozen bodies and gives up the decal's place in the budget, so the copy can be used again.
 */
namespace Kestrun;

/// <summary>Removes its object after a time, perhaps sinking it into the ground first or leaving an effect there.</summary>
public sealed class TimedObjectDestructor : Component
{
    public float timeOut = 60;
    public bool detachChildren;

    /// <summary>The object is a decal that counts against the decal budget.</summary>
    public bool isProjector;

    public Template? effect;
    public Transform? effectOrigin;
    public LayerMask effectLayerMask = 1;

    /// <summary>Seconds by which the effect comes before the removal.</summary>
    public float effectShiftTime;

    public bool moveEffect;
    public float moveDist = 2;
    public float moveSpeed = 0.6f;

    private readonly List<RigidBody> frozenBodies = [];
    /// <summary>
    /// Zero before the countdown starts and after disabling, so RemoveWithin changes nothing then.
    /// </summary>
    private float dueTime;
    /// <summary>
    /// The use for which a place was last noted, so that enabling a copy again within one use
    /// claims no second place.
    /// </summary>
    private int? budgetedUse;
    private bool holdsBudget;

    /// <summary>Brings the removal forward, unless it comes sooner anyway.</summary>
    public void RemoveWithin(float seconds)
    {
        // With the removal due at 60 and the clock at 10, a call with 5 moves it to 15, and one
        // with 55 is ignored.
        if (Clock.Time + seconds < dueTime)
            Schedule(seconds);
    }

    public void DestroyNow()
    {
        if (effectShiftTime == 0)
            SpawnEffect();
        if (detachChildren)
            Transform.DetachChildren();
        ReleaseBudget();

        if (moveEffect)
            Run(Sink());
        else
            Spawner.Destroy(Object);
    }

    public void SpawnEffect()
    {
        if (effect is null || !effectOrigin.Exists())
            return;

        var origin = effectOrigin.Position;
        var place = Physics.Raycast(origin + Vector3.Up, Vector3.Down, out var hit, mask: effectLayerMask)
            ? hit.Point
            : origin;
        Spawner.Spawn(effect, place, Quaternion.About(Vector3.Up, Rng.Range(0, 360)));
    }

    protected override void OnEnabled()
    {
        // Noted at once: a decal can be taken back before it has started.
        if (isProjector && !Spawner.IsFilling && budgetedUse != Spawner.UseOf(this))
            (budgetedUse, holdsBudget) = (Spawner.UseOf(this), true);
        CallInStartPhase(StartCountdown);
    }

    protected override void OnDisabled()
    {
        CancelCalls();
        dueTime = 0;
        ReleaseBudget();
        foreach (var body in frozenBodies)
            if (body.Exists())
                body.IsKinematic = false;
        frozenBodies.Clear();
    }

    private void StartCountdown() => Schedule(timeOut);

    private void Schedule(float seconds)
    {
        CancelCalls();
        dueTime = Clock.Time + seconds;
        CallLater(DestroyNow, seconds);
        // A timeOut of 60 and a shift of 2 bring the effect at 58 seconds; a shift of zero leaves
        // it to DestroyNow.
        if (effectShiftTime > 0)
            CallLater(SpawnEffect, seconds - effectShiftTime);
    }

    private void ReleaseBudget()
    {
        if (holdsBudget)
            GameStatus.projectors = Math.Max(GameStatus.projectors - 1, 0);
        holdsBudget = false;
    }

    private Routine Sink()
    {
        // Bodies that were kinematic already are left out, as OnDisabled would otherwise set them
        // loose.
        frozenBodies.AddRange(GetAllBelow<RigidBody>().Where(body => !body.IsKinematic));
        foreach (var body in frozenBodies)
            body.IsKinematic = true;

        var endPos = Transform.Position.Y - moveDist;
        // Sinking 2 metres at 0.6 metres a second takes about 3.3 seconds; a moveDist of zero
        // removes the object at once.
        for (var height = Transform.Position.Y; height > endPos; )
        {
            yield return Wait.Frame;
            height = Scalar.Approach(height, endPos, moveSpeed * Clock.FrameTime);
            Transform.Position = Transform.Position with { Y = height };
        }
        Spawner.Destroy(Object);
    }
}

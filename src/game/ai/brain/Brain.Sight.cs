using System.Diagnostics.CodeAnalysis;

namespace Kestrun;

// What a brain sees, and which of the things it sees becomes its target.
public abstract partial class Brain
{
    protected bool inFront;

    /// <summary>Metres that it sees ahead. Its reports carry as far.</summary>
    protected abstract float SightRange { get; }

    protected virtual float BackSightRange => SightRange;

    /// <summary>The range on the side where the target is.</summary>
    protected float RangeToTarget => inFront ? SightRange : BackSightRange;

    /// <summary>Whether it hunts what is tagged "Enemy", and not the player and the player's friends.</summary>
    protected virtual bool HuntsEnemies => IsOnPlayersSide;

    /// <summary>The range counts from the root and the line from the eye, and the line must end on the target's own collider.</summary>
    public bool CanSeeTarget([NotNullWhen(true)] Transform? target, float distanceToTarget) =>
        IsTargetable(target)
        && DistanceTo(target) <= distanceToTarget
        && Physics.CastLine(lookFrom.Position, target.Position, out var hit, SightMask(target))
        && hit.Object == target.Object;

    /// <summary>The nearest of the other side that it sees.</summary>
    public SceneObject? FindClosest()
    {
        SceneObject? closest = null;
        var least = float.PositiveInfinity;
        if (!HuntsEnemies && CurrentPlayer is { } player)
            Consider(player.playerObject);
        foreach (var candidate in Find.AllTagged(HuntsEnemies ? Tags.Enemy : Tags.Friend))
            Consider(candidate);
        return closest;

        void Consider(SceneObject candidate)
        {
            var squared = Vector3.DistanceSquared(candidate.Transform.Position, Transform.Position);
            if (squared >= least)
                return;
            if (CanSeeTarget(candidate.Transform, IsInFront(candidate.Transform) ? SightRange : BackSightRange))
                (closest, least) = (candidate, squared);
        }
    }

    protected static bool IsPresent([NotNullWhen(true)] Transform? thing) =>
        thing.Exists() && thing.Object.IsActiveInHierarchy;

    /// <summary>Corpses and stunned characters are not.</summary>
    protected static bool IsTargetable([NotNullWhen(true)] Transform? thing) =>
        IsPresent(thing) && thing.Object.Tag != Tags.Flesh;

    protected static bool IsPlayerOrFriend([NotNullWhen(true)] Transform? thing) =>
        thing.Exists() && thing.Object.Tag is Tags.Player or Tags.Friend;

    protected static bool IsPlayer([NotNullWhen(true)] Transform? thing) =>
        thing.Exists() && thing == CurrentPlayer?.playerTransform;

    protected virtual LayerMask SightMask(Transform seen) => lookFromLayerMask;

    protected bool SeesTarget() => CanSeeTarget(target, RangeToTarget);

    protected bool SeesPlayer(float range) => CanSeeTarget(CurrentPlayer?.playerTransform, range);

    protected bool IsInFront(Transform thing) =>
        Vector3.Dot(thing.Position - Transform.Position, Transform.Forward) > 0;

    protected float DistanceTo(Transform thing) => Vector3.Distance(Transform.Position, thing.Position);

    /// <summary>Degrees between where it faces and a point, seen from above.</summary>
    protected float AngleTo(Vector3 point) => Vector3.Angle(Transform.Forward, (point - Transform.Position).Flat);

    /// <summary>With nobody in sight the old target stays: it may be a received one, or just round a corner.</summary>
    protected void RefreshTarget()
    {
        if (FindClosest() is { } closest)
            target = closest.Transform;
    }

    protected virtual void DropLostTarget()
    {
        if (IsPresent(target))
            return;
        target = null;
        wasDetected = wasReceived = false;
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Kestrun;

// What a brain sees, and which of the things it sees becomes its target.
public abstract partial class Brain
{
    protected bool inFront;

    /// <summary>Those that <see cref="FindClosest"/> weighs, in the order in which it meets them.</summary>
    private readonly List<SceneObject> candidates = [];

    /// <summary>The squared distance and the place in <see cref="candidates"/> of each that can be the nearest, sorted.</summary>
    private long[] nearestFirst = [];

    /// <summary>Candidates left out of <see cref="nearestFirst"/>.</summary>
    private int unweighed;

    /// <summary>What stopped its recent lines of sight: in a crowd, mostly the eyes of those beside and in front of it.</summary>
    private readonly LineBlockers sightBlockers = new();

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
        && LineEndsOn(target, target.Position, lookFrom.Position);

    /// <summary>The line test of <see cref="CanSeeTarget"/>, to where the target is now.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool LineEndsOn(Transform target, Vector3 at, Vector3 eye) =>
        Physics.LineEndsOn(eye, at, target.Object, sightBlockers, SightMask(target));

    /// <summary>The nearest of the other side that it sees; of those as near, the one met first.</summary>
    public SceneObject? FindClosest()
    {
        // In a crowd most of the other side is out of sight, and a line of sight costs far more than a distance. So the
        // lines are cast nearest first, and the first one that arrives ends the search.
        candidates.Clear();
        unweighed = 0;
        var position = Transform.Position;
        if (!HuntsEnemies && CurrentPlayer is { } player)
            Weigh(player.playerObject, position);
        foreach (var candidate in Find.AllTagged(HuntsEnemies ? Tags.Enemy : Tags.Friend))
            Weigh(candidate, position);
        int weighed = candidates.Count - unweighed;
        Array.Sort(nearestFirst, 0, weighed);

        // The tests of CanSeeTarget, with the root and the eye read once.
        var forward = Transform.Forward;
        Vector3? eye = null;
        var (frontRange, backRange) = (SightRange, BackSightRange);
        for (int i = 0; i < weighed; i++)
        {
            var closest = candidates[(int)nearestFirst[i]];
            var (seen, at) = (closest.Transform, closest.Transform.Position);
            float range = Vector3.Dot(at - position, forward) > 0 ? frontRange : backRange;
            if (
                IsTargetable(seen)
                && Vector3.Distance(position, at) <= range
                && LineEndsOn(seen, at, eye ??= lookFrom.Position)
            )
                return closest;
        }
        return null;
    }

    /// <summary>
    /// Files the candidate under its squared distance and then its place in the search, so that a sort puts the nearest
    /// first and, of those as near, the one met first. Whatever is not nearer than infinity, or is not a number, could
    /// never be the best so far, and is left out.
    /// </summary>
    private void Weigh(SceneObject thing, Vector3 position)
    {
        int place = candidates.Count;
        candidates.Add(thing);
        float squared = Vector3.DistanceSquared(thing.Transform.Position, position);
        if (!(squared < float.PositiveInfinity))
        {
            unweighed++;
            return;
        }

        if (nearestFirst.Length < candidates.Count)
            Array.Resize(ref nearestFirst, Math.Max(2 * nearestFirst.Length, candidates.Count));
        // A square is never below zero, and zero's sign is dropped: the bits of the others rise with their values.
        long bits = BitConverter.SingleToInt32Bits(MathF.Abs(squared));
        nearestFirst[place - unweighed] = bits << 32 | (uint)place;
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

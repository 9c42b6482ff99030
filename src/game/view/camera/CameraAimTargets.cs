namespace Kestrun;

/// <summary>The player's aim ray: it decides where the arms and weapons point, and whether they may.</summary>
public sealed class CameraAimTargets : Component
{
    /// <summary>What the weapons point at.</summary>
    public static Vector3 aimTargetPos;

    /// <summary>The far end of the view, or the enemy that auto-aim holds.</summary>
    public static Vector3 fixedTargetPos;

    /// <summary>An obstacle leaves no room to raise the gun.</summary>
    public static bool tooClose;

    /// <summary>The aim point may be used.</summary>
    public static bool aimed;

    /// <summary>Markers that are moved to the two points.</summary>
    public Transform? aimTarget;
    public Transform? fixedTarget;
    public float range = 50;

    /// <summary>The cone in front of <see cref="angleFrom"/> that can be aimed into: half its angle, in degrees.</summary>
    public float maxAimAngle = 30;
    public Transform angleFrom = null!;

    /// <summary>The room that aiming needs in front of <see cref="distanceFrom"/>.</summary>
    public float minDistance = 1;
    public Transform distanceFrom = null!;

    /// <summary>
    /// How far the raised arms and gun reach out to the sides of <see cref="distanceFrom"/>. The room ahead is looked
    /// for with a sphere this wide, so that a post beside the gun's line stops the aim as well as one on it; 0 looks along
    /// a line.
    /// </summary>
    public float minDistanceWidth;

    /// <summary>A surface that the swept sphere meets at less than this angle to its way, in degrees, is only brushed.</summary>
    private const float BrushAngle = 30;

    /// <summary>How far ahead of <see cref="distanceFrom"/> his hands come with the gun raised, the arms at their widest behind them.</summary>
    private const float HandsReach = 0.45f;

    /// <summary>How far to his left of the line anything of him reaches beyond his hands: the gun's barrel, a little left of it.</summary>
    private const float OffSide = 0.06f;

    /// <summary>Seconds that the room ahead must be free before the gun comes up again.</summary>
    private const float FreeingTime = 0.3f;

    /// <summary>When the room in front of him was last found taken.</summary>
    private float takenAt = float.NegativeInfinity;

    public LayerMask aimRaycastMask = LayerMask.All;
    public LayerMask fixedRaycastMask = LayerMask.All;

    private Transform root = null!;

    /// <summary>The character's front. What the ray hits short of it lies between the camera and the character.</summary>
    private Transform front = null!;

    protected override void OnCreated()
    {
        root = Transform.Root;
        front = DistanceTo(distanceFrom.Position) >= DistanceTo(angleFrom.Position) ? distanceFrom : angleFrom;
    }

    /// <summary>Run by the player that carries the ray, each frame.</summary>
    public void UpdateFunction(Player player)
    {
        Transform.Rotation = player.tpsAnim.camRotation;

        var isInReach = PlayerSpeech.HeldEnemy is { } enemy ? AimAt(enemy) : AimAlongView();
        aimed =
            !tooClose && (isInReach || PlayerSpeech.ironSight || player.CurrentSlot.animationType == AnimType.Grenade);

        aimTarget?.Position = aimTargetPos;
        fixedTarget?.Position = fixedTargetPos;
    }

    /// <returns>Whether the gun points away from the body.</returns>
    private bool AimAt(Transform enemy)
    {
        aimTargetPos = fixedTargetPos = enemy.Position;
        tooClose = false;

        var toRoot = (root.Position - angleFrom.Position).Flat;
        return toRoot.IsNearZero || Vector3.Angle(angleFrom.Forward.Flat, toRoot) > 90;
    }

    /// <returns>Whether the view lies within the cone.</returns>
    private bool AimAlongView()
    {
        var view = new Ray(Transform.Position, Transform.Forward);
        fixedTargetPos = view.PointAt(range);
        var isHit =
            Physics.Raycast(view, out var hit, range, aimRaycastMask)
            && hit.Distance > DistanceTo(front.Position)
            && IsInCone(hit.Point);
        aimTargetPos = isHit ? hit.Point : fixedTargetPos;

        tooClose =
            minDistanceWidth > 0 ? IsArmsRoomTaken(view.Direction, isHit ? hit : null) : IsLineTaken(view.Direction);
        return IsInCone(fixedTargetPos);
    }

    private bool IsLineTaken(Vector3 direction) =>
        Physics.Raycast(distanceFrom.Position, direction, out _, minDistance, fixedRaycastMask);

    /// <summary>
    /// Whether something stands in the room that the raised arms and gun would take: on the line ahead or in the sphere
    /// swept ahead, or where the view meets it within that reach, which is where the gun would point. Room once taken
    /// counts as free again only after it has been found free for <see cref="FreeingTime"/>, so that the edges of a
    /// doorway, which these tests meet and miss by turns as the view moves across it, do not lower and raise the gun by
    /// turns.
    /// </summary>
    private bool IsArmsRoomTaken(Vector3 direction, CastHit? aimedAt)
    {
        var from = distanceFrom.Position;
        if (
            IsAheadTaken(from, direction)
            || aimedAt is { } hit
                && fixedRaycastMask.Contains(hit.Object.Layer)
                && Vector3.Distance(from, hit.Point) < minDistance + minDistanceWidth
        )
            takenAt = Clock.Time;
        var sinceTaken = Clock.Time - takenAt;
        return sinceTaken >= 0 && sinceTaken <= FreeingTime;
    }

    /// <summary>
    /// Whether the line or the room of his arms and gun ahead meets something. The arms take the sphere's width to both
    /// sides as far as his hands; beyond them only the gun does, which he holds in his right hand, so there the sphere is
    /// swept from a start moved to his right, which leaves <see cref="OffSide"/> of room to the left of the line: a doorway's
    /// jamb at his left a step ahead, past his hands, is not in the gun's way. A wall that a sphere only brushes and that runs
    /// on beside him, as when he stands by it and looks along it or a little towards it, is not in the gun's way either,
    /// which is narrower than the sphere: it takes the room only once the line itself meets it.
    /// </summary>
    private bool IsAheadTaken(Vector3 from, Vector3 direction)
    {
        if (Physics.Raycast(from, direction, out _, minDistance, fixedRaycastMask))
            return true;
        var reach = MathF.Min(HandsReach, minDistance);
        if (IsSweepTaken(from, direction, reach))
            return true;
        var right = Transform.Right;
        right = (right - direction * Vector3.Dot(right, direction)).Normalized;
        return IsSweepTaken(from + right * (minDistanceWidth - OffSide), direction, minDistance);
    }

    private bool IsSweepTaken(Vector3 from, Vector3 direction, float reach) =>
        Physics.CastSphere(from, minDistanceWidth, direction, out var met, reach, fixedRaycastMask)
        && !IsWallAlongside(from, direction, met);

    /// <summary>
    /// Whether the sphere only brushes what it met, and that runs on to beside the start: a wall at his side, not a post or
    /// an edge ahead of him.
    /// </summary>
    private bool IsWallAlongside(Vector3 from, Vector3 direction, CastHit met)
    {
        float brush = MathF.Sin(BrushAngle * MathF.PI / 180);
        if (Vector3.Dot(met.Normal, direction) < -brush)
            return false;
        var side = -(met.Normal - direction * Vector3.Dot(met.Normal, direction));
        if (side.IsNearZero)
            return false;
        return Physics.Raycast(
                from,
                side.Normalized,
                out var beside,
                minDistanceWidth + minDistance * brush,
                fixedRaycastMask
            )
            && beside.Collider == met.Collider;
    }

    private bool IsInCone(Vector3 point) => Vector3.Angle(angleFrom.Forward, point - angleFrom.Position) < maxAimAngle;

    private float DistanceTo(Vector3 point) => Vector3.Distance(Transform.Position, point);
}

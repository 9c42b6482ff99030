using System.Runtime.CompilerServices;

namespace Kestrun.Scenarios;

// Drawing, aiming and shooting with keys and mouse.
public abstract partial class Scenario
{
    /// <summary>Presses a weapon slot's number key until it is in hand and ready.</summary>
    protected void Draw(int slot, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        Expect(Hero.weapons[slot].hasWeapon, $"the player to carry {Hero.weapons[slot].weaponName}", file, line);
        int group = Hero.switchWeapons.First(pair => pair.Holds(slot)).weapon;
        for (int presses = 0; presses < Hero.weapons.Count && Hero.currentWeapon != slot; presses++)
        {
            Tap(
                !hands.HaveNumberKeys ? Buttons.NextItem
                : group == 0 ? "`"
                : $"{group % 10}"
            );
            Until(() => !TPSAnimation.busy, 5, null, "the weapon change to end", file, line);
        }
        ExpectEqual(Hero.currentWeapon, slot, file: file, line: line);
    }

    /// <summary>Raises the weapon and puts the crosshair on a point. The weapon stays up.</summary>
    protected void AimAt(Vector3 point, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        AimAt(() => point, file, line);

    /// <summary>Aims at the middle of a thing's collider, or at the chest of a character.</summary>
    protected void AimAt(SceneObject target, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        AimAt(() => AimPoint(target), file, line);

    /// <summary>Lowers a raised weapon.</summary>
    protected void LowerWeapon()
    {
        if (Hero.tpsAnim.aim)
            Tap(Buttons.Fire2);
    }

    /// <summary>Attacks a character, a vehicle or a destructible thing with the weapon in hand until it is gone.</summary>
    protected void ShootUntilDead(
        SceneObject target,
        float within = 40,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => ShootUntil(target, () => IsDestroyed(target), within, $"{target.Name} to die", file, line);

    /// <summary>
    /// Tracks the target and works the trigger until the condition holds. It closes in while there is no line of fire or the
    /// weapon does not reach.
    /// </summary>
    protected void ShootUntil(
        SceneObject target,
        Func<bool> condition,
        float within = 40,
        [CallerArgumentExpression(nameof(condition))] string what = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
    {
        const float GunRange = 25;
        const float ArmsReach = 1.2f;
        const float TriggerCycle = 0.3f;
        const float StandReached = 0.4f;
        const float Hemmed = 2;

        // Nearer, what holds the aim down is mostly the one he fights, whom he would only walk into; there he steps out only
        // for a wall, a post or a rail beside the gun's line.
        const float FarOff = 4;

        Route? approach = null;
        Vector3? stand = null;
        var (roomSince, forRoom) = (Clock.RealTime, false);
        Until(condition, within, Attack, what, file, line);
        Release([.. MoveKeys, Buttons.Zoom, Buttons.Fire1, Buttons.Jump]);
        WaitFrames();
        LowerWeapon();

        void Attack()
        {
            var point = AimPoint(target);
            float distance = (point - HeroPosition).Flat.Length();
            bool engages = distance < (Hero.CurrentGun is null ? ArmsReach : GunRange) && HasLineOfFire(target, point);

            // One that hangs where a jamb, a lintel or a beam beside the gun's line leaves it no room to come up is shot from
            // a clear spot near it. He goes all the way there before he raises the gun again: lowering the view to walk frees
            // the room, and a fighter who took that for room to shoot would only nod where he stands.
            bool overhead = engages && Hero.CurrentGun is not null && IsOverhead(target);
            // So is one further off that a rail or a sill before him leaves no room to raise the gun at, for a while.
            if (!CameraAimTargets.tooClose || stand is not null)
                roomSince = Clock.RealTime;
            bool hemmedIn =
                engages
                && Hero.CurrentGun is not null
                && Clock.RealTime - roomSince > Hemmed
                && (distance > FarOff || IsAimHeldDownByScenery());
            if (
                stand is { } place && (place - HeroPosition).Flat.Length() < StandReached
                || !overhead && !forRoom && !hemmedIn
            )
                (stand, forRoom) = (null, false);
            else if (
                (overhead || hemmedIn)
                && CameraAimTargets.tooClose
                && stand is null
                && StandFor(target, point) is var found
            )
            {
                stand = (found - HeroPosition).Flat.Length() < StandReached ? null : found;
                forRoom = stand is not null && !overhead;
            }
            if (stand is not null)
                engages = false;
            Set([Buttons.Zoom], engages);
            if (!engages)
            {
                Release(Buttons.Fire1);
                var footing = stand ?? FootingOf(target);
                if (approach is null || Vector3.Distance(approach.Goal, footing) > 1)
                    approach = new Route(footing, 0, planned: true);
                Steer(approach.Advance(HeroPosition, FrameSeconds));
                return;
            }

            // Pressed anew now and then, which suits every fire mode.
            approach = null;
            Release(["w", "s", "d", Buttons.Jump]);

            // The camera looks over the right shoulder, and so may be behind a corner that the body has passed.
            Set(["a"], IsViewOn(point) && IsScreened(target, Hero.camTransform.Position, point));
            bool onTarget = Track(point, distance);
            Set([Buttons.Fire1], onTarget && Clock.RealTime % TriggerCycle > TriggerCycle / 4);
        }
    }

    /// <summary>Turns to a target for one frame, and tells whether an attack would hit it.</summary>
    private bool Track(Vector3 point, float distance)
    {
        const float MeleePitch = 15;

        // A blow goes where the body faces, a bullet where the crosshair is.
        if (Hero.CurrentGun is null)
        {
            TurnView((point - HeroPosition).Heading, MeleePitch);
            return true;
        }

        TurnViewTo(point);
        return Vector3.Angle(Hero.camTransform.Forward, point - Hero.camTransform.Position) < 2 + 20 / (distance + 1);
    }

    protected static bool IsDestroyed(SceneObject target) =>
        !target.Exists()
        || !target.IsActiveInHierarchy
        || target.Get<CharacterDamage>()?.hitPoints <= 0
        || target.Get<DamageReceiver>()?.hitPoints <= 0;

    private void AimAt(Func<Vector3> point, string file, int line)
    {
        const float SettleTime = 0.4f;

        float settled = Clock.RealTime + SettleTime;
        Press(Buttons.Zoom);
        Until(
            () => Clock.RealTime > settled && IsViewOn(point()),
            5,
            () => TurnViewTo(point()),
            "the aim to settle",
            file,
            line
        );
        Release(Buttons.Zoom);
    }

    protected static Vector3 AimPoint(SceneObject target) =>
        target.Transform.FindBelow("Chest")?.Position
        ?? target.GetAllBelow<Collider>().Find(collider => !collider.IsTrigger)?.Bounds.Center
        ?? target.Transform.Position;

    /// <summary>
    /// Nothing solid between the hero and the point, and no friend in the way of the shot, which leaves from the view: nobody
    /// fires through his own people.
    /// </summary>
    protected static bool HasLineOfFire(SceneObject target, Vector3 point) =>
        !IsScreened(target, Hero.playerTransform.Position, point)
        && !IsFriendInTheWay(target, Hero.camTransform.Position, point);

    /// <summary>
    /// Whether a friend other than the target stands within a body's width of the line, which an aim that is still settling
    /// may cross. A friend can be the target: a scenario may shoot a citizen on purpose.
    /// </summary>
    private static bool IsFriendInTheWay(SceneObject target, Vector3 from, Vector3 point)
    {
        const float Margin = 0.3f;
        return Physics
            .CollidersInCapsule(from, point, Margin, hitTriggers: false)
            .Any(met =>
                met.Transform.Root.Object is var body
                && body != target.Transform.Root.Object
                && body.Get<FriendlyAI>() is not null
            );
    }

    private static bool IsScreened(SceneObject target, Vector3 from, Vector3 point) =>
        Physics.CastLine(from, point, out var hit, LayerMask.Only(0), hitTriggers: false)
        && !hit.Object.Transform.IsWithin(target.Transform);

    /// <summary>
    /// Where to shoot from at one overhead: the nearest of the spots round the floor under it that leave a body room to
    /// stand and raise a gun and that see it, or under it when none does.
    /// </summary>
    private static Vector3 StandFor(SceneObject target, Vector3 point)
    {
        const float StandOff = 1.8f;
        const int Spots = 8;
        const float BodyRoom = 0.45f;
        const float Headroom = 2.2f;
        const float Chest = 1.55f;
        const float Step = 0.3f;

        var footing = FootingOf(target);
        return Enumerable
            .Range(0, Spots)
            .Select(i => i * MathF.Tau / Spots)
            .Select(angle => footing + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * StandOff)
            .Select(spot => GroundAt(spot.X, spot.Z))
            .Where(spot =>
                MathF.Abs(spot.Y - footing.Y) < Step
                && Physics
                    .CollidersInCapsule(
                        spot + Vector3.Up * (BodyRoom + Step),
                        spot + Vector3.Up * (Headroom - BodyRoom),
                        BodyRoom,
                        LayerMask.Only(0),
                        hitTriggers: false
                    )
                    .Count == 0
                && !IsScreened(target, spot + Vector3.Up * Chest, point)
                && !IsArmsRoomTaken(spot + Vector3.Up * Chest, point)
            )
            .DefaultIfEmpty(footing)
            .MinBy(spot => (spot - HeroPosition).Flat.Length());
    }

    /// <summary>Whether something solid would take the room of the arms and gun raised at the point from the chest.</summary>
    private static bool IsArmsRoomTaken(Vector3 chest, Vector3 point)
    {
        var aim = Hero.cameraTargets;
        return Physics.CastSphere(
            chest,
            aim.minDistanceWidth,
            (point - chest).Normalized,
            out _,
            aim.minDistance + aim.minDistanceWidth,
            LayerMask.Only(0),
            hitTriggers: false
        );
    }

    /// <summary>Whether scenery, not a body, stands in the room that the gun raised along the view would take.</summary>
    private static bool IsAimHeldDownByScenery()
    {
        var aim = Hero.cameraTargets;
        return Physics.CastSphere(
            aim.distanceFrom.Position,
            aim.minDistanceWidth,
            aim.Transform.Forward,
            out _,
            aim.minDistance,
            LayerMask.Only(0),
            hitTriggers: false
        );
    }

    private static bool IsOverhead(SceneObject target) => FootingOf(target) != target.Transform.Position;

    /// <summary>Where a target stands, or the floor under one that flies or hangs from the ceiling.</summary>
    private static Vector3 FootingOf(SceneObject target)
    {
        const float Overhead = 2;
        const float LongestDrop = 10;

        var (position, middle) = (target.Transform.Position, AimPoint(target));
        return
            Physics.CastLine(
                middle,
                middle + Vector3.Down * LongestDrop,
                out var floor,
                LayerMask.Only(0),
                hitTriggers: false
            )
            && position.Y - floor.Point.Y > Overhead
            ? floor.Point
            : position;
    }
}

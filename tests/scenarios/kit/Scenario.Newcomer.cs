using System.Runtime.CompilerServices;

namespace Kestrun.Scenarios;

// Playing as somebody new to the game: the way is the radar's route line, an enemy is one that shows on the screen, and
// the mouse moves at a person's speed. Nothing here aims by reading where a target is before it is seen.
public abstract partial class Scenario
{
    /// <summary>Metres within which a person on the screen is made out, and further than any first-level gunman opens fire.</summary>
    private const float NewcomerSight = 40;

    /// <summary>The margin of the screen, as a share of it, in which a person is not noticed.</summary>
    private const float ScreenMargin = 0.04f;

    /// <summary>Seconds after losing sight of an enemy before the newcomer goes back to the route.</summary>
    private const float NewcomerMemory = 2.5f;

    private const float NewcomerTriggerCycle = 0.35f;

    /// <summary>
    /// Metres before the muzzle within which something that stops his rounds is seen to, and seconds that he then walks on
    /// before he tries again.
    /// </summary>
    private const float CoverAtHand = 3;
    private const float PastCover = 1.5f;

    /// <summary>Metres beyond which a corner of a line that folds back at his feet is one to head for.</summary>
    private const float FoldReach = 1.2f;

    /// <summary>Degrees a second of looking round.</summary>
    private const float ScanSpeed = 70;
    private const float WoundedShare = 0.45f;

    private static readonly int[] NewcomerSlots = [WeaponSlot.Rifle, WeaponSlot.Shotgun, WeaponSlot.Pistol];

    private NewcomerAim? newcomerAim;
    private RouteWalking? newcomerWalking;
    private float newcomerHurtAt = -100;
    private float newcomerLastHealth;
    private float newcomerWalksPastCoverUntil = -100;

    private NewcomerAim Aim => newcomerAim ??= new NewcomerAim(Seed);

    /// <summary>
    /// The newcomer walks by the line as anyone does, but with the hand that aims, an eye that takes the line where it runs
    /// nearest and looks only a little ahead, W held only with the way almost straight ahead, and a step aside from a snag.
    /// </summary>
    private RouteWalking NewcomerWalking =>
        newcomerWalking ??= RouteWalking.Steady with
        {
            Lead = 2.5f,
            LineTakenUp = float.PositiveInfinity,
            StopsAtWhatHidesTheWay = false,
            PressWithin = 25,
            Hand = Aim,
            Unsnag = Unsnag.Sidestep,
        };

    /// <summary>Plays the way, and fails where the newcomer loses more than one life on it.</summary>
    protected void LosingAtMostOneLife(
        string where,
        Action play,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
    {
        int lives = Hero.playerHealth.lives;
        play();
        Expect(
            Hero.playerHealth.lives >= lives - 1,
            $"the newcomer to lose no more than one life {where}, not {lives - Hero.playerHealth.lives}",
            file,
            line
        );
    }

    /// <summary>
    /// Plays as a newcomer until the condition holds: follows the route line, fights whoever shows on the screen, turns round
    /// when hurt by somebody unseen, heals when badly hurt, and after a death starts again from where the new life begins.
    /// </summary>
    protected void PlayAsNewcomer(Func<bool> until, Func<Vector3?>? goal = null, float within = 900)
    {
        SceneObject? foe = null;
        float lastSeen = -100;
        BeginWalk("the newcomer's way", RadarTarget ?? HeroPosition);
        Until(until, within, Step, "the newcomer's goal");
        Release([.. MoveKeys, Buttons.Zoom, Buttons.Fire1, Buttons.Jump]);

        void Step()
        {
            if (Hero.isDead || !Hero.cm.canControl || GameStatus.fade || TPSAnimation.busy)
            {
                Release([.. MoveKeys, Buttons.Zoom, Buttons.Fire1, Buttons.Jump]);
                foe = null;
                return;
            }

            NoteHurt();
            if (NeedsBandage())
                Tap(Buttons.UseInventory);

            var seen = EnemiesOnScreen().FirstOrDefault();
            if (seen is not null && (foe is null || IsDestroyed(foe) || !IsOnScreen(foe)))
            {
                if (seen != foe)
                    Aim.Notice();
                foe = seen;
            }
            if (foe is not null && IsOnScreen(foe))
                lastSeen = Clock.RealTime;
            if (foe is not null && (IsDestroyed(foe) || Clock.RealTime > lastSeen + NewcomerMemory))
            {
                foe = null;
                Release(Buttons.Zoom, Buttons.Fire1);
            }

            // Rounds that strike a stack or a wall a step before him are seen to: he goes on along the way to a clear shot.
            if (foe is not null && Hero.tpsAnim.aim && ShotsStrikeCover(foe))
                newcomerWalksPastCoverUntil = Clock.RealTime + PastCover;
            if (foe is not null && Clock.RealTime < newcomerWalksPastCoverUntil)
                NewcomerWalkStep(goal?.Invoke());
            else if (foe is not null)
                NewcomerFightStep(foe);
            else if (Clock.RealTime < newcomerHurtAt + 1.5f)
                LookRound();
            else
                NewcomerWalkStep(goal?.Invoke());
        }
    }

    /// <summary>Whether the gun's line to the enemy meets something solid just before the muzzle.</summary>
    private static bool ShotsStrikeCover(SceneObject foe)
    {
        if (Hero.CurrentGun is not { } gun)
            return false;
        var (muzzle, point) = (gun.Transform.Position, AimPoint(foe));
        var reach = MathF.Min(CoverAtHand, Vector3.Distance(muzzle, point));
        return Physics.CastLine(
                muzzle,
                muzzle + Vector3.Normalize(point - muzzle) * reach,
                out var hit,
                LayerMask.Only(0),
                hitTriggers: false
            )
            && !hit.Object.Transform.IsWithin(foe.Transform)
            && !hit.Object.Transform.IsWithin(Hero.Transform.Root);
    }

    /// <summary>The enemies that a person would make out on the screen now, nearest first.</summary>
    protected static IEnumerable<SceneObject> EnemiesOnScreen() =>
        Find.AllTagged(Tags.Enemy)
            .Select(eye => eye.Transform.Root.Object)
            .Distinct()
            .Where(enemy => !IsDestroyed(enemy) && IsOnScreen(enemy))
            .OrderBy(enemy => Vector3.Distance(enemy.Transform.Position, HeroPosition));

    /// <summary>Whether a character's chest is in the picture, near enough, and not behind anything.</summary>
    protected static bool IsOnScreen(SceneObject thing)
    {
        var camera = Hero.tpsCam.cameraR;
        var view = camera.Transform;
        var point = AimPoint(thing);
        if (Vector3.Distance(point, view.Position) > NewcomerSight)
            return false;
        var place = camera.WorldToViewport(point);
        bool framed =
            place.Z > 0
            && place.X is > ScreenMargin and < 1 - ScreenMargin
            && place.Y is > ScreenMargin and < 1 - ScreenMargin;
        return framed && !IsScreened(thing, view.Position, point);
    }

    private void NewcomerFightStep(SceneObject foe)
    {
        const float ArmsReach = 1.6f;

        var point = AimPoint(foe);
        var eye = Hero.tpsCam.cameraR.Transform;
        float distance = Vector3.Distance(point, eye.Position);
        ChooseNewcomerWeapon(distance);

        // Without a loaded gun, he walks up and swings.
        if (Hero.CurrentGun is not { } gun || gun is { bulletsLeft: <= 0, clips: <= 0 })
        {
            Release(Buttons.Zoom);
            bool near = (foe.Transform.Position - HeroPosition).Flat.Length() < ArmsReach;
            var error = ViewError((foe.Transform.Position - HeroPosition).Heading, 8);
            hands.Turn(Aim.Turn(error, FrameSeconds));
            Set(["w"], !near && MathF.Abs(error.X) < 25);
            Set([Buttons.Fire1], near && Clock.RealTime % NewcomerTriggerCycle > NewcomerTriggerCycle / 3);
            return;
        }

        Release([.. MoveKeys, Buttons.Jump]);
        Press(Buttons.Zoom);
        NewcomerLookAt(point);

        // A person pulls the trigger when the crosshair is on the body, not on its middle.
        float onBody = MathF.Max(1, MathF.Atan(0.3f / distance) * 180 / MathF.PI);
        bool onTarget = Vector3.Angle(eye.Forward, point - eye.Position) < onBody;
        Set(
            [Buttons.Fire1],
            onTarget && Hero.tpsAnim.aim && Clock.RealTime % NewcomerTriggerCycle > NewcomerTriggerCycle / 3
        );
        if (gun is { bulletsLeft: <= 0, clips: > 0 })
            Tap(Buttons.Reload);
    }

    private void NewcomerWalkStep(Vector3? goal)
    {
        Release(Buttons.Zoom, Buttons.Fire1);
        Vector3? ahead =
            RouteLine.Count < 2 ? null : PointOnTheWay(NewcomerWalking, HeroPosition) with { Y = HeroPosition.Y };
        // A thing in sight, or one that the line does not lead to, is walked to straight.
        var end = RouteLine.LastOrDefault(Vector3.Zero);
        Vector3? towards =
            goal is { } place
            && ((place - HeroPosition).Flat.Length() < 6 || ahead is null || (place - end).Flat.Length() > 8)
                ? place
                : ahead ?? RadarTarget;

        // Where the line folds back at his feet, as out of a door and back along the wall outside, the eye goes to its
        // next corner. A line that ends at his feet, short of the marker, is no help: he heads for the marker.
        if (towards is { } near && (near - HeroPosition).Flat.Length() < 1)
        {
            var onward = RouteLine
                .Skip(1)
                .Where(point => (point - HeroPosition).Flat.Length() > FoldReach)
                .Select(point => (Vector3?)point)
                .FirstOrDefault();
            if (onward is { } fold)
                towards = fold with { Y = HeroPosition.Y };
            else if (RadarTarget is { } marker && (marker - HeroPosition).Flat.Length() > 3)
                towards = marker;
        }
        if (towards is not { } corner || (corner - HeroPosition).Flat.Length() < 1)
        {
            // At the end of the line, or with none: stand and look round for what the task asks for.
            Release(MoveKeys);
            hands.Turn(new Vector2(ScanSpeed * FrameSeconds, 0));
            return;
        }

        WalkAlongTheLine(NewcomerWalking, corner, towards: corner);
    }

    /// <summary>Somebody unseen is shooting: turn round to find him.</summary>
    private void LookRound()
    {
        Release(MoveKeys);
        hands.Turn(new Vector2(2 * ScanSpeed * FrameSeconds, 0));
    }

    private void NewcomerLookAt(Vector3 point)
    {
        var angles = Quaternion.Facing(point - Hero.tpsCam.cameraR.Transform.Position).Angles;
        hands.Turn(Aim.Turn(ViewError(angles.Y, angles.X), FrameSeconds));
    }

    private void NoteHurt()
    {
        float health = Hero.playerHealth.hitPoints;
        if (health < newcomerLastHealth - 0.5f && !EnemiesOnScreen().Any())
            newcomerHurtAt = Clock.RealTime;
        newcomerLastHealth = health;
    }

    private static bool NeedsBandage() =>
        Hero.playerHealth.hitPoints < Hero.playerHealth.maximumHitPoints * WoundedShare
        && Hero.HeldItem is { inventoryType: PickupType.HealthBag, amount: > 0 };

    private void ChooseNewcomerWeapon(float distance)
    {
        const float ShotgunReach = 12;

        var slot = NewcomerSlots
            .Where(slot => slot != WeaponSlot.Shotgun || distance < ShotgunReach)
            .FirstOrDefault(IsLoaded, -1);
        if (slot >= 0 && slot != Hero.currentWeapon && !TPSAnimation.busy)
            Tap($"{Hero.switchWeapons.First(pair => pair.Holds(slot)).weapon % 10}");
    }

    private static bool IsLoaded(int slot) =>
        Hero.weapons[slot] is { hasWeapon: true, weapon: { bulletsLeft: > 0 } or { clips: > 0 } };
}

using System.Runtime.CompilerServices;

namespace Kestrun.Scenarios;

// Playing the hero on foot as a person would: the mouse turns the view, and the keys do the rest.
public abstract partial class Scenario
{
    /// <summary>Degrees a second: a brisk hand.</summary>
    private const float MouseTurnSpeed = 900;
    private const float LookTolerance = 0.3f;

    private static readonly string[] MoveKeys = ["w", "a", "s", "d"];

    protected static Player Hero => LevelStatus.player ?? throw new ScenarioFailure("the level has no player");

    protected static Vector3 HeroPosition => Hero.Transform.Position;

    /// <summary>An active object by its name, or by a path from a root.</summary>
    protected static SceneObject Named(string name) =>
        Find.Named(name) ?? Find.AtPath(name) ?? throw new ScenarioFailure($"there is no object named '{name}'");

    /// <summary>
    /// Lets go of every key and button and sets him down at a spot with control, waiting until he stands within
    /// <paramref name="near"/> of it and is in control again.
    /// </summary>
    protected void StandAt(Vector3 spot, float near = 1)
    {
        ReleaseEverything();
        LevelStatus.instance.TeleportPlayerWithControl(spot);
        Until(() => Vector3.Distance(HeroPosition, spot) < near && !Hero.cm.teleport, within: 5);
        UntilInControl(within: 5);
    }

    /// <summary>Waits out fades, intros and teleports.</summary>
    protected void UntilInControl(float within = 60) =>
        Until(
            () =>
                LevelStatus.player.Exists()
                && !GameStatus.fade
                && !GameStatus.isLoaded
                && !Player.IsHudHidden
                && Hero
                    is {
                        hidePlayer: false,
                        isDead: false,
                        cm.teleport: false,
                        tpsAnim: { cantControl: false, moved: false, heavyDamage: false }
                    },
            within,
            what: "the player to have control"
        );

    /// <inheritdoc cref="WalkTo(Vector3, float, Func{bool}?, string, int)"/>
    protected void WalkTo(
        string name,
        float near = 0.6f,
        Func<bool>? until = null,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => WalkTo(Named(name).Transform.Position, near, until, file, line);

    /// <summary>Goes to a place on the map, taken at the height at which the hero stands.</summary>
    protected void WalkTo(
        float x,
        float z,
        float near = 0.6f,
        Func<bool>? until = null,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => WalkTo(GroundAt(x, z), near, until, file, line);

    /// <summary>
    /// Runs along a planned path until the goal is <paramref name="near"/> on the map, or <paramref name="until"/> holds, and
    /// stops. Where the path ends short, as at deep water or a drop, it goes straight on.
    /// </summary>
    protected void WalkTo(
        Vector3 goal,
        float near = 0.6f,
        Func<bool>? until = null,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => Walk(new Route(goal, near, planned: true), until, file, line);

    /// <summary>The same without a plan: over ledges, through tunnels and into loose things.</summary>
    protected void WalkStraightTo(
        Vector3 goal,
        float near = 0.6f,
        Func<bool>? until = null,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => Walk(new Route(goal, near, planned: false), until, file, line);

    /// <summary>
    /// Aims the pistol and goes down its sights, as far as the room lets him, turns round and, if asked, looks up and
    /// down, then puts the wrench back in his hand.
    /// </summary>
    protected void LookDownTheSights(bool upAndDown = false)
    {
        Draw(WeaponSlot.Pistol);
        Press(Buttons.Fire2);
        WaitSeconds(0.6f);
        Tap(Buttons.IronSight);
        WaitSeconds(0.6f);
        foreach (var heading in (ReadOnlySpan<float>)[0, 90, 180, 270])
            Look(heading, 0);
        if (upAndDown)
        {
            Look(45, -40);
            Look(225, 40);
        }
        Release(Buttons.Fire2);
        WaitSeconds(0.5f);
        Draw(WeaponSlot.Wrench);
    }

    /// <summary>Turns the view to an angle, by default briskly, or at <paramref name="speed"/> degrees a second.</summary>
    protected void Look(float yaw, float pitch = 0, float speed = MouseTurnSpeed) =>
        Until(
            () => ViewError(yaw, pitch).Length() < LookTolerance,
            within: MathF.Max(3, (360 / speed) + 1),
            steer: () => TurnView(yaw, pitch, speed)
        );

    /// <summary>Turns the middle of the view to a point, without raising the weapon.</summary>
    protected void Face(Vector3 point) => Until(() => IsViewOn(point), within: 3, steer: () => TurnViewTo(point));

    private void Walk(Route route, Func<bool>? until, string file, int line)
    {
        while (!route.IsReached(HeroPosition) && until?.Invoke() != true)
        {
            // Time without control, such as a cut-scene on the way, is not held against the route.
            if (!Hero.cm.canControl || GameStatus.fade)
            {
                AwaitControl(() => until?.Invoke() == true || (Hero.cm.canControl && !GameStatus.fade), file, line);
                continue;
            }

            var move = route.Advance(HeroPosition, FrameSeconds);
            Expect(!route.IsHopeless, $"to reach {route.Goal}, but the player is stuck at {HeroPosition}", file, line);
            Steer(move);
            WaitFrames();
        }

        Release([.. MoveKeys, Buttons.Jump]);
        for (
            int left = FramesIn(1);
            left > 0 && until is null && Hero.cm.controllerVelocity.Flat.Length() > 0.05f;
            left--
        )
            WaitFrames();
    }

    private void Steer(Route.Move move)
    {
        const float WidestStartingAngle = 60;

        TurnView(move.Heading, WalkingPitch);
        Set(["w"], MathF.Abs(ViewError(move.Heading, WalkingPitch).X) < WidestStartingAngle && move.Sidestep == 0);
        Set(["a"], move.Sidestep < 0);
        Set(["d"], move.Sidestep > 0);
        Set([Buttons.Jump], move.Jumps);
    }

    /// <summary>The floor at a place nearest to a height, by default his own: a level can have floors one over another.</summary>
    protected static Vector3 GroundAt(float x, float z, float? near = null)
    {
        const float Reach = 30;
        var place = new Vector3(x, near ?? HeroPosition.Y, z);
        var floors = Physics.RaycastAll(
            place + Vector3.Up * Reach,
            Vector3.Down,
            [],
            2 * Reach,
            LayerMask.Only(0),
            hitTriggers: false
        );
        return floors.Select(hit => hit.Point).DefaultIfEmpty(place).MinBy(point => MathF.Abs(point.Y - place.Y));
    }

    private static Vector2 ViewError(float yaw, float pitch) =>
        new(Scalar.AngleDifference(Hero.tpsAnim.inputX, yaw), Scalar.AngleDifference(Hero.tpsAnim.inputY, pitch));

    private static bool IsViewOn(Vector3 point) =>
        Vector3.Angle(Hero.camTransform.Forward, point - Hero.camTransform.Position) < 2 * LookTolerance;

    protected void TurnViewTo(Vector3 point)
    {
        var angles = Quaternion.Facing(point - Hero.camTransform.Position).Angles;
        TurnView(angles.Y, angles.X);
    }

    private void TurnView(float yaw, float pitch, float speed = MouseTurnSpeed) =>
        hands.Turn(ViewError(yaw, pitch).LimitedTo(speed * FrameSeconds));

    /// <summary>Lets go of the keys to walk, and waits until <paramref name="back"/> says that control has come back.</summary>
    private void AwaitControl(Func<bool> back, string file, int line)
    {
        Release(MoveKeys);
        Until(back, 60, null, "control to come back", file, line);
    }
}

/*
 * Holds the shared postures as read-only figures. Each is derived from Standing, Guard by way of
 * Ready, so whatever a posture does not override follows a change to Standing. The fields are set
 * from top to bottom, and one that reads another must stay below it.
 */
using static Kestrun.Art.Side;

namespace Kestrun.Art;

/// <summary>The postures that clips start from and come back to.</summary>
public static class Stances
{
    /// <summary>
    /// The feet are split by 0.08 front to back and turned out unequally, so the pose is not a
    /// mirror image of itself.
    /// </summary>
    public static readonly Figure Standing = new Figure { Hips = new(2, 4, 0), Chest = new(1, -2, 0) }
        .Placed(0, 0.974f, 0)
        .Step(Left, 0.135f, 0, 0.04f, yaw: 8)
        .Step(Right, 0.135f, 0, -0.04f, yaw: 14)
        .Arms(-5, 9, 20, 20);

    /// <summary>Left foot forward and knees soft. The waist faces dead ahead, as in every aimed gait.</summary>
    public static readonly Figure Ready = (Standing with { Hips = new(4, 22, 0), Chest = new(6, 10, 0) })
        .Placed(0, 0.925f, 0)
        .Step(Left, 0.15f, 0, 0.17f, yaw: -8)
        .Step(Right, 0.18f, 0, -0.19f, yaw: 38);

    /// <summary>
    /// The right foot is behind and pitched by 42, up on its toes.
    /// </summary>
    public static readonly Figure Crouching = (
        Standing with
        {
            Hips = new(22, 10, 0),
            Waist = new(34, 0, 0),
            Chest = new(42, 0, 0),
            Head = new(6, 0, 0),
        }
    )
        .Placed(0, 0.46f, -0.16f)
        .Step(Left, 0.16f, 0, 0.12f, yaw: 8)
        .Step(Right, 0.16f, 0, -0.24f, pitch: 42, yaw: 18)
        .Arms(38, 16, 62, 35);

    public static readonly Figure Guard = Ready.Guarding();

    /// <summary>
    /// Only the right knee is down; the left foot is planted 0.33 ahead.
    /// </summary>
    public static readonly Figure Kneeling = Standing
        .Placed(0, 0.55f, -0.05f)
        .Step(Left, 0.14f, 0, 0.33f)
        .Step(Right, 0.13f, 0, -0.56f, pitch: 70, yaw: 0);

    /// <summary>
    /// The hips are 0.45 off the root, away from the feet, so that the body lies across the root.
    /// OnFace does the same the other way round.
    /// </summary>
    public static readonly Figure OnBack = Standing
        .Tilted(-90)
        .Placed(0, 0.13f, -0.45f)
        .Looking(-88, 0, 0)
        .Step(Left, 0.16f, 0, 0.5f, pitch: -62, yaw: 22)
        .Step(Right, 0.2f, 0, 0.33f, pitch: -45, yaw: 35)
        .Arm(Left, -8, 35, 8)
        .Arm(Right, -8, 75, 40, 85);

    public static readonly Figure OnFace = Standing
        .Tilted(89)
        .Placed(0, 0.14f, 0.45f)
        .Looking(80, 25, 0)
        .Step(Left, 0.14f, 0, -0.8f, pitch: 140, yaw: 0)
        .Step(Right, 0.26f, 0, -0.78f, pitch: 135, yaw: -15)
        .Arm(Left, 8, 22, 12, 60)
        .Arm(Right, 6, 95, 65, -85);
}

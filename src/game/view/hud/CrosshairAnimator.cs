namespace Kestrun;

/// <summary>Opens the crosshair while the player fires or moves, and closes it again at rest.</summary>
public sealed class CrosshairAnimator : Component
{
    /// <summary>Metres a second above which the player counts as moving.</summary>
    private const float SteadySpeed = 0.6f;

    /// <summary>The share of the open size that a unit of inaccuracy adds.</summary>
    private const float SpreadShare = 0.5f;
    private const float ShotKick = 1.25f;

    /// <summary>The crosshair, which the camera rig moves.</summary>
    public static HudRect? rt;

    /// <summary>Its size at rest and open, in canvas units.</summary>
    public float minSize = 32;
    public float maxSize = 64;
    public float smoothTime = 0.15f;

    private HudRect rect = null!;
    private float animSpeed;

    protected override void OnCreated()
    {
        rt = rect = Get<HudRect>()!;
        rect.Size = new Vector2(minSize);
    }

    protected override void OnLateFrame()
    {
        if (LevelStatus.player.IfExists() is { } player)
            rect.Size = new Vector2(NextSize(player));
    }

    private static bool IsUnsteady(Player player) =>
        Input.WasPressed(Buttons.Crouch)
        || !player.controller.IsGrounded
        || player.cm.controllerVelocity.Length() > SteadySpeed;

    private float NextSize(Player player)
    {
        var gun = player.CurrentGun;
        var isFiring = gun?.nextFireTime >= Clock.Time;
        if (!isFiring && !IsUnsteady(player))
            return EaseTo(minSize);

        var growingSize = maxSize * (1 + (gun?.inaccuracy ?? 1) * SpreadShare);
        if (gun?.m_LastFrameShot == Clock.FrameNumber)
            return growingSize * ShotKick;
        return EaseTo(isFiring && gun?.burstMode != BurstMode.Single ? growingSize : maxSize);
    }

    private float EaseTo(float goal) => Scalar.Spring(rect.Size.X, goal, ref animSpeed, smoothTime, Clock.FrameTime);
}

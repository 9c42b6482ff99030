namespace Kestrun;

/// <summary>How the player walks and turns, and the on-screen controls that steer it.</summary>
public sealed class TPSMovement
{
    public Joystick? movementJoystick;
    public Joystick? jumpJoystick;
    public Joystick? aimJoystick;
    public Joystick? fireJoystick;

    /// <summary>Taps on the fire pad before holding it fires.</summary>
    public int fireTapCount = 1;

    /// <summary>Seconds over which the animator follows the input.</summary>
    public float movementSmoothness = 0.1f;

    /// <summary>Seconds to come to a stop, for each metre per second of speed.</summary>
    public float toStandTransitionTime = 0.14f;

    /// <summary>Degrees per second for each radian still to turn.</summary>
    public float stationaryTurnSpeed = 180;
    public float movingTurnSpeed = 360;

    /// <summary>The speed factor while hurt, reloading or changing weapon.</summary>
    public float reloadMultiplier = 0.9f;

    /// <summary>As set, the speed factor of the gait that is not the default. In play, the current speed factor.</summary>
    public float walkMultiplier = 0.5f;
    public bool defaultIsWalk;

    /// <summary>The speed factor in deep water, and also the pace of the animation in slow motion.</summary>
    public float waterMultiplier = 0.6f;
    public float depthToReduceSpeed = 0.6f;
    public float minHealthMultiplier = 0.4f;

    /// <summary>Panting, when the stamina has run out.</summary>
    public AudioClip? restSound;

    /// <summary>A double tap on the aim control has not been used yet.</summary>
    [Transient]
    public bool canAim = true;

    /// <summary>The speed factor that the next jump's height takes.</summary>
    [Transient]
    public float jumpMultiplier = 1;

    // The designer's values, which play overwrites.
    [Transient]
    public float currWalkMultiplier;

    [Transient]
    public float currForwardSpeed;
}

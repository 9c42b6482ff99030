/*
 * Lets the view leave the player and fly freely, at the same pace whether or not time is frozen.
 * OnFrame reads the keys: one toggles CameraChanged, which swaps cameras and takes control from
 * the player's body, another toggles TimePaused, and Fly moves the capsule while its controller is
 * enabled. That Enabled flag therefore doubles as the sign that the camera is flying. The two
 * modes are separate switches, but handing the view back to the player also restarts time.
 */
namespace Kestrun;

/// <summary>The free camera. T freezes time and U takes the view; it flies with the movement keys, Q and Z, and V turns on gravity.</summary>
public sealed class FPSWalker : Component
{
    private const float FrozenTimeScale = 0.001f;

    /// <summary>Gravity is on.</summary>
    public static bool isg;

    /// <summary>Metres per real second.</summary>
    public float speed = 1;

    /// <summary>As a share of <see cref="speed"/>.</summary>
    public float verticalSpeed = 1;
    public float jumpHeight = 1;
    public float gravity = 1;

    private CapsuleController controller = null!;
    private Transform camTransform = null!;
    private Transform? previousCamera;
    private bool grounded;

    /// <summary>The free camera has the view.</summary>
    private bool switched;

    /// <summary>Time is frozen; a movement key has been down ever since.</summary>
    private bool pause;
    private bool paused;

    private static bool IsMoveKeyHeld =>
        Input.IsKeyHeld("w") || Input.IsKeyHeld("a") || Input.IsKeyHeld("s") || Input.IsKeyHeld("d");

    private static bool IsPlayerView =>
        LevelStatus.player.Exists() && LevelStatus.currCamera == LevelStatus.player.camTransform;

    protected override void OnStart()
    {
        controller = GetBelow<CapsuleController>(includeInactive: true)!;
        camTransform = GetBelow<Camera>(includeInactive: true)!.Transform;
        controller.Enabled = false;
        camTransform.Object.IsActive = false;
    }

    protected override void OnFrame()
    {
        if (Clock.IsStopped || GameStatus.fade)
            return;

        if (Input.WasKeyPressed("u") && (IsPlayerView || LevelStatus.currCamera == camTransform))
            CameraChanged(!switched);
        if (Input.WasKeyPressed("t"))
            TimePaused(!pause);
        // Waits until none of W, A, S and D is down, then resets the axes once; clearing the flag
        // keeps this from repeating in later frames.
        if (paused && !IsMoveKeyHeld)
        {
            paused = false;
            Input.ResetAxes();
        }
        if (controller.Enabled)
            Fly();
    }

    public void CameraChanged(bool takesOver)
    {
        switched = takesOver;
        if (takesOver)
            StartFrom(LevelStatus.currCamera);
        LevelStatus.ChangeCamera(takesOver ? camTransform : previousCamera);
        LevelStatus.pauseMenu.HideGUI(takesOver);

        var body = LevelStatus.player.tpsAnim;
        // The moved flag keeps the body's RefreshControl from treating a hidden HUD as a menu that
        // holds the player, while cantControl takes the mover's control away.
        body.moved = body.cantControl = controller.Enabled = takesOver;
        if (takesOver)
            body.directionVector = Vector3.Zero;
        else if (IsPlayerView)
            TimePaused(false);
    }

    public void TimePaused(bool freezes)
    {
        var player = LevelStatus.player;
        pause = freezes;
        Clock.TimeScale = freezes ? FrozenTimeScale : 1;
        player.timeScaler?.timeMultiplier = Clock.TimeScale;
        if (!freezes)
            return;

        paused = IsMoveKeyHeld;
        if (IsPlayerView && !player.cm.grounded)
            Input.ResetAxes();
    }

    private void StartFrom(Transform? view)
    {
        previousCamera = view;
        // With no view to start from, the camera stays where it last was, and handing back passes
        // on the stored null.
        if (!view.Exists())
            return;

        controller.Transform.Position = view.Position;
        camTransform.Rotation = view.Rotation;
    }

    // In real time: the camera is as nimble in a frozen world as in a running one.
    private void Fly()
    {
        if (Input.WasKeyPressed("v"))
            isg = !isg;

        float lift = isg ? 0 : (Input.IsKeyHeld("q") ? 1 : 0) - (Input.IsKeyHeld("z") ? 1 : 0);
        var wish = new Vector3(
            Input.Axis(Axes.MoveX) + Input.Axis(Axes.PadMoveX),
            lift * verticalSpeed,
            Input.Axis(Axes.MoveY) + Input.Axis(Axes.PadMoveY)
        );
        // The wish is in the camera's axes, so Q rises along the camera's own up, not the world's.
        // At speed 1, a forward wish of 1 in a frame of 0.02 s moves the capsule 2 cm.
        var offset = camTransform.ToWorldDirection((wish * Clock.RealFrameTime).LimitedTo(1)) * speed;
        if (isg)
            offset = WithGravity(offset);
        // The contacts of this move decide whether WithGravity may jump in the next frame.
        grounded = (controller.Move(offset) & CapsuleContacts.Below) != 0;
    }

    private Vector3 WithGravity(Vector3 offset)
    {
        // The fall has a steady rate, since no velocity is carried between frames: gravity 1 sinks
        // 0.02 in a frame of 0.02 s.
        var sink = Transform.Up * gravity * Clock.RealFrameTime;
        if (!grounded || !Input.IsHeld(Buttons.Jump))
            return offset - sink;
        return offset.Flat + Transform.Up * MathF.Sqrt(2 * jumpHeight * gravity) - sink / 2;
    }
}

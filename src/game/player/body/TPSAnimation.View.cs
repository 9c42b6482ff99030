/*
 * Keeps the view as two angles, inputX for yaw and inputY for pitch, and turns them into
 * camRotation. ReadInput adds the player's look and sets movement, which FollowWithCamera needs
 * along with the Steering it returned; that method and LockOntoEnemy may then shift the angles.
 * RotateView builds the rotation from them and lays the recoil on top, so a change made after it
 * shows at its next call.
 */
namespace Kestrun;

// The view's yaw and pitch: by hand, by following the body, and by a locked enemy.
public sealed partial class TPSAnimation
{
    private const float MoveDeadZone = 0.1f;

    /// <summary>Seconds for which the follow camera leaves the view where the player has put it.</summary>
    private const float FollowRest = 1;

    /// <summary>Looking further down in first person would show the inside of the walking body.</summary>
    private const float FirstPersonPitchLimit = 45;
    private const float RecoilRecoveryShare = 0.25f;
    private const float DeathOrbitSpeed = 100;

    private float startY;
    private float followTime;
    private bool rotateForward = true;

    /// <summary>The follow camera has a swing to finish after the player has stopped.</summary>
    private bool unfinished;

    private readonly record struct Steering(Vector2 Move, float LookX);

    private static bool IsNoAimMode => AutoAim.Current.noAimMode;

    private static float EnemyYaw => PlayerSpeech.enemyRotation.Angles.Y;

    private static bool IsHeld(Joystick? control) => control?.IsFingerDown() == true;

    public void AttachGyro(bool attach) => gyroView.Attach(attach, Transform);

    private Steering ReadInput()
    {
        movement = false;
        if (Player.IsHudHidden && !moved && !player.isDead)
            return default;

        var look = LookInput.Turn(LookInput.Read(View.cameraJoystick)) * View.fovMultiplier;
        // In a fight LockOntoEnemy overwrites inputX, so a turn has to go into the offset it adds.
        if (PlayerSpeech.fightOn)
            enemyIncrement += look.X;
        else
            inputX += look.X;
        inputY += look.Y;

        // The test is for exact equality: the orbit runs while the time scale is NearFreeze
        // itself, not merely close to it.
        if (player.isDead && Vitals.deadReplacement is null && Clock.TimeScale == Player.NearFreeze)
            inputX += View.maxInertialSpeed * DeathOrbitSpeed * Clock.FrameTime;
        return new(ReadMove(), look.X);
    }

    private Vector2 ReadMove()
    {
        var stick =
            Input.TouchCount > 0 && tpsMovement.movementJoystick is { } control ? control.position : Vector2.Zero;
        // Deflections are summed over both axes, so 0.06 and 0.06 pass the 0.1 zone. The flag is
        // set even for a dead player, who gets no Move.
        movement =
            IsPushed(Input.RawAxis(Axes.MoveX), Input.RawAxis(Axes.MoveY))
            || IsPushed(Input.RawAxis(Axes.PadMoveX), Input.RawAxis(Axes.PadMoveY))
            || IsPushed(stick.X, stick.Y);
        if (player.isDead)
            return Vector2.Zero;

        var keys = new Vector2(Input.Axis(Axes.MoveX), Input.Axis(Axes.MoveY));
        var pad = new Vector2(Input.Axis(Axes.PadMoveX), Input.Axis(Axes.PadMoveY));
        return keys + pad + stick;

        static bool IsPushed(float across, float along) => MathF.Abs(across) + MathF.Abs(along) > MoveDeadZone;
    }

    /// <summary>Swings the view round behind the player, or toward an enemy, unless the player is looking about.</summary>
    private void FollowWithCamera(Steering input)
    {
        bool follows = GameStatus.followCamera && !LookInput.FollowsDevice;
        tpsMovement.fireJoystick?.touchExclusive = follows;
        if (!follows)
            return;

        bool jumpHeld = tpsMovement.jumpJoystick is { touchExclusive: false } && IsHeld(tpsMovement.jumpJoystick);
        if (!jumpHeld && (input.LookX != 0 || IsHeld(View.cameraJoystick)))
            followTime = Clock.Time;

        bool enemyLock =
            PlayerSpeech.enemy.Exists()
            && groundedWeight
            && (PlayerSpeech.autoAim || (IsNoAimMode && player.playerSpeech.canSeeEnemy));
        // A look at second 20 holds the camera off until 21; a held jump stick does so for as long
        // as it is down.
        bool userLooking = jumpHeld || Clock.Time < followTime + FollowRest;
        bool mayTurn = !PlayerSpeech.fightOn && IsSeenFromBehind && (!IsGunRaised || enemyLock) && !userLooking;
        bool turnNow = mayTurn && (enemyLock || MathF.Abs(input.Move.X) > 0.5f || input.Move.Y > 0);

        // Under a lock this can be lost, by standing still or backing off, but not regained;
        // without one, any movement sets it.
        rotateForward = enemyLock ? rotateForward && movement && input.Move.Y >= 0 : rotateForward || movement;
        unfinished = (unfinished || turnNow || movement) && mayTurn && rotateForward && !player.isDead;
        // On the move a swing needs turnNow, so without a lock, walking straight backward does not
        // start one; after a stop, unfinished carries it on.
        if (turnNow || (unfinished && !movement))
            SwingView(enemyLock);
    }

    private void SwingView(bool towardEnemy)
    {
        float yaw = towardEnemy ? EnemyYaw : Transform.LocalAngles.Y;
        float pitch = towardEnemy
            ? Quaternion.Facing(PlayerSpeech.enemy!.Position - player.camTransform.Position).Angles.X
            : startY;
        float step = Clock.FrameTime * View.followSpeed;
        inputX = Scalar.MixAngle(inputX, yaw, step);
        inputY = Scalar.MixAngle(inputY, pitch, step);
    }

    /// <summary>The fight camera keeps its angle to the enemy as the two circle each other.</summary>
    private void LockOntoEnemy()
    {
        // Clearing currEnemy makes the next lock measure its offset anew.
        if (!PlayerSpeech.fightOn || !PlayerSpeech.enemy.Exists())
            PlayerSpeech.currEnemy = null;
        else if (PlayerSpeech.currEnemy == PlayerSpeech.enemy)
            inputX = EnemyYaw + enemyIncrement;
        else
        {
            PlayerSpeech.currEnemy = PlayerSpeech.enemy;
            // Taking the offset from the present view avoids a jump: view 30 and enemy 50 give
            // -20, and once the enemy is at 70 the view goes to 50.
            enemyIncrement = inputX - EnemyYaw;
        }
    }

    private void RotateView()
    {
        gyroRotation = LookInput.FollowsDevice
            ? gyroView.Follow(inputX, inputY, yawOnly: GameStatus.headsetMode)
            : ViewByAngles();

        float step = Clock.FrameTime * View.maxInertialSpeed;
        x = Scalar.Mix(x, 0, step * RecoilRecoveryShare);
        y = Scalar.Mix(y, 0, step * RecoilRecoveryShare);
        var kicked = gyroRotation * Quaternion.FromAngles(y, x, 0);
        // With inertia camRotation chases the kicked view; without it, camRotation takes the kick
        // at once and gyroRotation stays free of it.
        if (View.inertia)
            gyroRotation = kicked;
        camRotation = View.inertia ? Quaternion.Mix(camRotation, kicked, step) : kicked;
    }

    private Quaternion ViewByAngles()
    {
        var turn = LookInput.GyroTurn;
        inputX += turn.X;
        inputY += turn.Y;

        bool seesOwnBody = !View.startThirdPerson && !aim && View.fpvAnimation;
        // Stored back clamped, so pushing past a limit builds up nothing to undo. The gyro's turn
        // is added first, to fall under the same limits.
        inputY = ClampAngle(inputY, View.yMinLimit, seesOwnBody ? FirstPersonPitchLimit : View.yMaxLimit);
        return Quaternion.FromAngles(inputY, inputX, 0);
    }
}

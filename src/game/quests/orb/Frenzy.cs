/*
 * Plays out an orb's death through routines on one component. DelayedDetonate is the entry: it
 * silences the controller, starts the sparks, then drives the spin frame by frame. Once FallTime
 * has passed, Spin turns gravity on and starts the shooting. The orb does not destroy itself here;
 * the routine ends by sending "OnWin" to the target. The isDying flag stops a second start, and
 * tells OnEnabled that a pooled orb has a death to undo.
 */
namespace Kestrun;

/// <summary>An orb's death: it spins ever faster, sprays sparks and falls shooting, until its receiver destroys it.</summary>
public sealed class Frenzy : Component
{
    // Seconds.
    private const float FallTime = 1.5f;
    private const float EndTime = 5;
    private const float ShotInterval = 0.1f;
    private const float ShortestSparkPause = 0.01f;
    private const float LongestSparkPause = 0.2f;

    // Degrees a second: the spin, and the wandering of its axis before and during the fall.
    private const float SpinSpeed = 2000;
    private const float HoverDrift = 20;
    private const float FallDrift = 90;

    /// <summary>Radians a second.</summary>
    private const float MaxAngularSpeed = 80;

    private const float PitchRise = 4;
    private const float SparkRadius = 0.9f;

    /// <summary>A spark that removes itself.</summary>
    public Template? hitParticles;

    private readonly List<SceneObject> sparks = [];
    private OrbController orb = null!;
    private AudioSource? hum;
    private float calmPitch;
    private bool isDying;

    protected override void OnCreated()
    {
        (orb, hum) = (Get<OrbController>()!, Get<AudioSource>());
        calmPitch = hum?.Pitch ?? 1;
    }

    // Undoes the last death of a pooled orb.
    protected override void OnEnabled()
    {
        if (!isDying)
            return;

        isDying = false;
        // Gravity and the turret's pose are not restored here. The controller's SetUp, which its
        // own OnEnabled schedules, does that.
        orb.Enabled = true;
        hum?.Pitch = calmPitch;
        Get<RigidBody>()?.AngularVelocity = Vector3.Zero;
        // Sparks remove themselves, so many in the list may be gone already.
        sparks.ForEach(static spark => spark.IfExists()?.Destroy());
        sparks.Clear();
    }

    public Routine DelayedDetonate()
    {
        if (isDying || orb is null || Get<RigidBody>() is not { } body)
            yield break;

        StopThinking();
        Run(RandomSparkAllOver());
        orb.player.IfExists()?.Send("OnGonnaBlow");

        var axis = Vector3.Up;
        for (var start = Clock.Time; Clock.Time - start is < EndTime and var elapsed; )
        {
            // The turn is scaled by frame time, so the drift does not depend on frame rate. It
            // quickens from 20 to 90 degrees a second when Spin turns gravity on.
            axis =
                Quaternion.FromAngles(new Vector3((body.UsesGravity ? FallDrift : HoverDrift) * Clock.FrameTime))
                * axis;
            Spin(body, axis, elapsed);
            yield return Wait.Frame;
        }
        orb.player.IfExists()?.Send("OnWin");
    }

    public Routine RandomSparkAllOver()
    {
        // With a template set, the loop has no end of its own and outlasts DelayedDetonate.
        while (hitParticles is not null)
        {
            yield return Wait.Seconds(Rng.Presentation.Range(ShortestSparkPause, LongestSparkPause));
            var outward = Rng.Presentation.OnSphere();
            sparks.Add(
                hitParticles.Instantiate(
                    Transform.Position + outward * SparkRadius,
                    Quaternion.Facing(outward),
                    Transform
                )
            );
        }
    }

    public Routine PanicShooting()
    {
        while (true)
        {
            Object.Send(nameof(OrbController.Shoot), Receiver.Required);
            yield return Wait.Seconds(ShotInterval);
        }
    }

    private void StopThinking()
    {
        // IsFolding reads the state of the fold clip, so this must come before the clips are
        // stopped.
        var needsUnfolding = !orb.IsUnfolded() || orb.IsFolding;
        (isDying, orb.Enabled) = (true, false);
        orb.StopRoutines();

        var clips = Get<ClipPlayer>();
        clips?.Stop();
        // Folding in leaves the speed at -1, so it is set to 1 to run the clip towards unfolded.
        if (needsUnfolding && clips?[orb.foldAnimation] is { } fold)
            (fold.Enabled, fold.Speed) = (true, 1);
    }

    private void Spin(RigidBody body, Vector3 axis, float elapsed)
    {
        body.MaxAngularSpeed = MaxAngularSpeed;
        // Halfway to FallTime, at 0.75 s, this gives 1000 degrees or about 17.5 radians a second.
        // The full 2000 degrees are about 35 radians, which the limit of 80 set above lets
        // through.
        body.AngularVelocity = axis * Scalar.Fraction(0, FallTime, elapsed) * SpinSpeed * Scalar.DegreesToRadians;

        var progress = elapsed / EndTime;
        // Halfway through, the formula gives 0.25 * 4 + 1 = 2, and it nears 5 at the end. The
        // maximum keeps a hum that began higher from dropping.
        hum?.Pitch = MathF.Max(hum.Pitch, progress * progress * PitchRise + 1);
        // Gravity doubles as the mark that the fall has begun, so PanicShooting is started once.
        if (elapsed > FallTime && !body.UsesGravity)
        {
            body.UsesGravity = true;
            Run(PanicShooting());
        }
    }
}

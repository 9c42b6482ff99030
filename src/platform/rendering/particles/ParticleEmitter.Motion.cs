/*
 * Steps the particles through time: Advance moves the live ones, then emits. The live ones fill
 * the first ParticleCount slots of the array; Move closes gaps and Spawn appends. Fractions of a
 * particle carry over between calls in owed, and the round's time in played.
 */
namespace Kestrun.Platform;

public sealed partial class ParticleEmitter
{
    private Particle[] particles = [];
    private Vector3? lastOrigin;

    /// <summary>Moves the live particles on, then adds the new ones, so that each is first seen where it is born.</summary>
    internal void Advance(float seconds, RandomSource random)
    {
        Move(seconds);
        if (IsPlaying)
            Emit(seconds, random);
        // Read again after Emit, which may have ended the round; null keeps the next round from
        // trailing back to this place.
        lastOrigin = IsPlaying ? Transform.Position : null;
    }

    private void Move(float seconds)
    {
        // Exponential decay gives the same loss however the time is cut up: a Drag of 1 keeps
        // about 37% after a second.
        float kept = MathF.Exp(-Drag * seconds);
        // Runs backwards because a dead particle is overwritten by the last live one, which has
        // then already been moved. Forwards, that one would miss its step.
        for (int i = ParticleCount - 1; i >= 0; i--)
        {
            ref Particle particle = ref particles[i];
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - Vector3.UnitY * (Gravity * seconds)) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age >= particle.Life)
                particle = particles[--ParticleCount];
        }
    }

    private void Emit(float seconds, RandomSource random)
    {
        // 50 a second over 0.03 s owes 1.5: one is born and 0.5 waits. Play starts the debt at 1,
        // so a steady stream begins at once.
        owed += Rate * seconds;
        int steady = Rate > 0 ? (int)owed : 0;
        owed -= steady;
        // The debt is already paid and burstDue is reset below, so particles held back are
        // dropped, not saved up.
        if (EmissionOn)
        {
            // Spread along the way travelled, so that a fast rocket leaves a trail without gaps.
            Vector3 origin = Transform.Position;
            for (int i = 1; i <= steady; i++)
                Spawn(Vector3.Lerp(lastOrigin ?? origin, origin, i / (float)steady), random);
            for (int i = 0; burstDue && i < (int)Burst; i++)
                Spawn(origin, random);
        }

        played += seconds;
        // The end of a round makes the next burst due; with Loop it comes on the following
        // Advance.
        burstDue = played >= Duration;
        if (burstDue)
            (IsPlaying, played) = (Loop, 0);
    }

    private void Spawn(Vector3 origin, RandomSource random)
    {
        if (ParticleCount >= MaxParticles)
            return;
        // Doubles from 16 up to the limit: 16, 32, 64, 128, 200 by default.
        if (ParticleCount == particles.Length)
            Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(16, ParticleCount * 2)));

        Vector3 direction = InCone(Spread, random);
        // The cube root spreads births evenly through the ball; without it they would crowd the
        // centre.
        particles[ParticleCount++] = new()
        {
            Position = (Attached ? Vector3.Zero : origin) + InCone(180, random) * (Radius * MathF.Cbrt(random.Value())),
            Velocity = (Attached ? direction : Vector3.Transform(direction, Transform.Rotation)) * Within(Speed),
            Color = Color,
            Size = Within(Size),
            Angle = Spin == 0 ? 0 : random.Value() * MathF.Tau,
            Spin = float.DegreesToRadians(Within(new(-Spin, Spin))),
            Life = MathF.Max(Within(Life), 1e-3f),
        };

        float Within(Vector2 range) => float.Lerp(range.X, range.Y, random.Value());
    }

    /// <summary>
    /// A unit vector about +z, even over the cap of the sphere because its z is drawn evenly: 0
    /// degrees gives only +z, 180 every direction.
    /// </summary>
    private static Vector3 InCone(float degrees, RandomSource random)
    {
        float ahead = float.Lerp(1, MathF.Cos(float.DegreesToRadians(degrees)), random.Value());
        (float sin, float cos) = MathF.SinCos(random.Value() * MathF.Tau);
        // Rounding could take the difference just below zero, whose root is not a number.
        return new(new Vector2(cos, sin) * MathF.Sqrt(MathF.Max(0, 1 - ahead * ahead)), ahead);
    }
}

/*
 * Measures the emitter's live particles and turns each into a quad for the camera. Draw asks the
 * view for room, then fills four corners a particle from its age, colour and axes. PlaceOf and
 * AxesOf hide whether particles are held in the emitter's space or the world's.
 */
namespace Kestrun.Platform;

public sealed partial class ParticleEmitter
{
    private static readonly Material Puff = new()
    {
        Shader = Shading.Unlit,
        Blend = Blending.Alpha,
        Softness = 0.7f,
    };

    public override Bounds Bounds
    {
        get
        {
            // Starts from a particle, not the emitter, since loose particles may have been left
            // far behind.
            Vector3 min = ParticleCount > 0 ? PlaceOf(particles[0]) : Transform.Position;
            Vector3 max = min;
            foreach (ref readonly Particle particle in particles.AsSpan(0, ParticleCount))
                (min, max) = (Vector3.Min(min, PlaceOf(particle)), Vector3.Max(max, PlaceOf(particle)));

            // A turned square's corner lies about 0.71 of its size from the centre, which one
            // whole size covers. Growth below 1 counts as 1, as a shrinking particle is largest at
            // birth.
            var margin = new Vector3(Size.Y * MathF.Max(1, Growth));
            return new Bounds(min - margin, max + margin);
        }
    }

    internal override void Draw(ViewBuilder view, Passes passes, float distance)
    {
        if ((passes & Passes.Camera) == 0 || ParticleCount == 0)
            return;

        Span<QuadVertex> corners = view.AddQuads(Material ?? Puff, ParticleCount, distance);
        foreach (ref readonly Particle particle in particles.AsSpan(0, ParticleCount))
        {
            // Runs from 0 to 1: Move drops particles that reach their Life, and Spawn keeps Life
            // above zero.
            float age = particle.Age / particle.Life;
            Color color = particle.Color * Color.Mix(Color.White, EndTint, age);
            // With FadeIn at 0 this is never true, so nothing is divided by zero. With 0.2, an age
            // of 0.05 shows a quarter of the alpha.
            if (age < FadeIn)
                color = new(color.R, color.G, color.B, color.A * age / FadeIn);

            // Puffs swell fastest when they are young.
            float halfSize = particle.Size * float.Lerp(1, Growth, age * (2 - age)) / 2;
            Vector3 centre = PlaceOf(particle);
            (Vector3 right, Vector3 up) = AxesOf(particle, halfSize, view);
            corners[0] = new(centre - right - up, new(0, 0), color);
            corners[1] = new(centre - right + up, new(0, 1), color);
            corners[2] = new(centre + right + up, new(1, 1), color);
            corners[3] = new(centre + right - up, new(1, 0), color);
            corners = corners[4..];
        }
    }

    /// <summary>
    /// Gives half the quad's width and height as vectors. A particle at rest has no direction to
    /// stretch along, so it faces the camera instead.
    /// </summary>
    private (Vector3 Right, Vector3 Up) AxesOf(in Particle particle, float halfSize, ViewBuilder view)
    {
        if (Facing == ParticleFacing.Motion && particle.Velocity != Vector3.Zero)
        {
            Vector3 motion = Attached ? Vector3.Transform(particle.Velocity, Transform.Rotation) : particle.Velocity;
            // At right angles to both the line of sight and the motion, so the streak shows its
            // broad side.
            Vector3 side = Vector3.Cross(view.SightLine(PlaceOf(particle)), motion).Normalized;
            // The full length is the size plus speed times Stretch: 10 m/s at 0.04 adds 0.4 m.
            return (motion.Normalized * halfSize + motion * (Stretch / 2), side * halfSize);
        }

        (Vector3 right, Vector3 up) =
            Facing == ParticleFacing.Up ? (Vector3.UnitX, Vector3.UnitZ) : (view.Right, view.Up);
        (float sin, float cos) = MathF.SinCos(particle.Angle);
        return ((right * cos + up * sin) * halfSize, (up * cos - right * sin) * halfSize);
    }

    private Vector3 PlaceOf(in Particle particle) =>
        Attached ? Transform.Position + Vector3.Transform(particle.Position, Transform.Rotation) : particle.Position;
}

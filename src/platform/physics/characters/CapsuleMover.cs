namespace Kestrun.Platform;

/// <summary>
/// Works out a capsule controller's move: out of overlaps, up, along the ground, down. Every part is swept,
/// so no move, however it is made up, passes through anything.
/// </summary>
internal sealed class CapsuleMover(PhysicsWorld physics)
{
    private const int MostSlides = 4;
    private const float Negligible = 1e-6f;

    // Sideways sweeps use a capsule thinner by this much, so that the seams of the floor it stands on are not in its way.
    private const float Clearance = 0.001f;
    private const float OverlapTolerance = 3 * Clearance;
    private const float StepTolerance = 0.01f;

    // A ledge is felt for this far behind its edge; one met flatter than the least support is a seam in a wall.
    private const float LedgeProbe = 0.02f;
    private const float LeastSupport = 0.1f;

    // The width of the line felt down for ground under a capsule's middle.
    private const float GroundProbe = 0.01f;

    // How fast a character's part that stops others pushes a capsule out of it, in metres a second: a walk, whatever the
    // frame rate, so that beasts that turn about among people shove nobody about.
    private const float CharacterPush = 2.4f;

    private readonly CapsuleSurroundings surroundings = new(physics);
    private List<CapsuleHit> hits = [];
    private int firstHit;
    private Segment core;
    private float radius;
    private float stepHeight;
    private float levelEnough;
    private Vector3 travel;
    private CapsuleContacts contacts;

    private Segment Core => core.Shifted(travel);

    private float FootLevel => core.A.Y + travel.Y - radius;

    /// <summary>Adds what was run into to the hits, each collider once.</summary>
    public (Vector3 Travel, CapsuleContacts Contacts) Move(
        CapsuleController capsule,
        Vector3 offset,
        List<CapsuleHit> into
    )
    {
        physics.Colliders.CatchUp();
        if (capsule.Filing.Tree is null)
            return default;

        Begin(capsule, into);
        var level = offset.Flat;
        float climb = level.Length() * MathF.Min(MathF.Sqrt(1 - levelEnough * levelEnough) / levelEnough, 2);
        float margin = capsule.SkinWidth + climb + MathF.Max(stepHeight, MathF.Min(MathF.Abs(offset.Y), 2) * 2);
        surroundings.Gather(capsule, offset, margin);
        if (capsule.RecoversFromOverlap)
            Recover(capsule, offset, margin);

        if (offset.Y > 0)
            MoveVertically(offset.Y);
        float before = travel.Y;
        Walk(level, mayStep: offset.Y <= 0);

        // Height gained on a slope is given back as far as the ground allows, or every crest would be a ramp into the air.
        float fall = travel.Y - before - offset.Y;
        if (offset.Y <= 0 && fall > 0)
            MoveVertically(-fall);
        return (travel, contacts);
    }

    private void Begin(CapsuleController capsule, List<CapsuleHit> into)
    {
        var shape = (RoundGeometry)capsule.Geometry;
        (hits, firstHit) = (into, into.Count);
        core = shape.Core;
        radius = shape.Radius + capsule.SkinWidth;
        stepHeight = capsule.StepHeight;
        levelEnough = MathF.Max(LeastSupport, MathF.Cos(float.DegreesToRadians(capsule.SlopeLimit)) - Clearance);
        travel = Vector3.Zero;
        contacts = CapsuleContacts.None;
    }

    private void Recover(CapsuleController capsule, Vector3 offset, float margin)
    {
        float nudge = CharacterPush * Clock.FrameTime / MostSlides;
        for (int attempt = 0; attempt < MostSlides; attempt++)
        {
            var (push, isSolid) = surroundings.WayOut(Core, radius, OverlapTolerance, nudge);
            if (push == Vector3.Zero || (!isSolid && !IsFooting(travel + push.Flat)))
                return;

            surroundings.Gather(capsule, offset, margin + travel.Length() + push.Length());
            for (
                int slide = 0;
                slide < MostSlides && Advance(ref push, radius - Clearance, out var hit, solidOnly: isSolid);
                slide++
            )
                push -= hit.Normal * Vector3.Dot(push, hit.Normal);
        }
    }

    /// <summary>
    /// Somewhere to be pushed to, out of a character's part, for one that stands on ground: solid ground under the middle
    /// of the capsule, moved so far, no lower than a step below its feet, and no deeper under water than where it stands.
    /// Else a beast that turned its head into one who stood at the edge of a deck, a quay or a pool would shove him off
    /// it, or into deep water. One in the air, in a leap or a fall, is pushed out wherever it goes.
    /// </summary>
    private bool IsFooting(Vector3 offset)
    {
        if (GroundUnder(travel) is not { } here)
            return true;
        if (GroundUnder(offset) is not { } there)
            return false;
        float height = core.B.Y - core.A.Y + 2 * radius;
        return surroundings.WaterDepth(there, height) <= surroundings.WaterDepth(here, height) + StepTolerance;
    }

    /// <summary>The ground under the middle of the capsule, moved so far, if there is any no lower than a step below it.</summary>
    private Vector3? GroundUnder(Vector3 offset)
    {
        var feet = core.A + offset - Vector3.UnitY * (radius - stepHeight);
        var probe = new Segment(feet, feet);
        return surroundings.Sweep(
            probe,
            GroundProbe,
            -Vector3.UnitY,
            2 * stepHeight + StepTolerance,
            out var hit,
            solidOnly: true
        )
            ? hit.Point
            : null;
    }

    /// <summary>Stops on ground or ceiling that could be stood on, and slides along anything steeper.</summary>
    private void MoveVertically(float rise)
    {
        float sense = MathF.Sign(rise);
        var end = sense < 0 ? CapsuleContacts.Below : CapsuleContacts.Above;
        var motion = Vector3.UnitY * rise;
        var previous = Vector3.Zero;
        for (int slide = 0; slide < MostSlides; slide++)
        {
            var wanted = motion;
            if (!Advance(ref motion, radius, out var hit))
                return;

            bool stops = sense < 0 ? Supports(hit, FootLevel) : -hit.Normal.Y >= levelEnough;
            Note(hit, wanted, stops ? end : CapsuleContacts.Sides);
            if (stops)
                return;

            var downhill = Vector3.UnitY - hit.Normal * hit.Normal.Y;
            if (Vector3.Dot(downhill * sense, previous) < 0)
                downhill = Vector3.Cross(previous, hit.Normal);

            // A crease that is level enough holds the capsule as ground would.
            if (downhill.Y * downhill.Y <= downhill.LengthSquared() * (1 - levelEnough * levelEnough))
                break;

            motion = downhill * (motion.Y / downhill.Y);
            previous = hit.Normal;
        }

        contacts |= end;
    }

    private void Walk(Vector3 motion, bool mayStep)
    {
        var start = travel;
        float highestStep = FootLevel + stepHeight + StepTolerance;
        if (Slide(motion) > highestStep || !mayStep || stepHeight <= 0)
            return;

        var plain = (travel, contacts, hits.Count);
        travel = start;
        if (StepOver(motion, highestStep) && Vector3.Dot(travel - plain.travel, motion) > 0)
            return;

        (travel, contacts) = (plain.travel, plain.contacts);
        hits.RemoveRange(plain.Count, hits.Count - plain.Count);
    }

    private bool StepOver(Vector3 motion, float highestStep)
    {
        float before = travel.Y;
        var lift = Vector3.UnitY * stepHeight;
        Advance(ref lift, radius - Clearance, out _);
        Slide(motion);

        var drop = Vector3.UnitY * (before - travel.Y);
        if (!Advance(ref drop, radius, out var landing))
            return true;

        contacts |= CapsuleContacts.Below;
        return landing.Point.Y <= highestStep && Supports(landing, FootLevel);
    }

    /// <summary>Goes level, up walkable slopes and along walls. Gives the height of the lowest obstacle met, infinite for none.</summary>
    private float Slide(Vector3 wanted)
    {
        float lowestObstacle = float.PositiveInfinity;
        var motion = wanted;
        var ground = Vector3.UnitY;
        var previousWall = Vector3.Zero;
        for (int slide = 0; slide <= MostSlides; slide++)
        {
            motion.Y = MathF.Max(0, -(motion.X * ground.X + motion.Z * ground.Z) / ground.Y);
            if (!Advance(ref motion, radius - Clearance, out var hit))
                break;

            if (hit.Normal.Y >= levelEnough)
            {
                Note(hit, wanted, CapsuleContacts.Below);
                ground = hit.Normal;
                continue;
            }

            Note(hit, wanted, CapsuleContacts.Sides);
            lowestObstacle = MathF.Min(lowestObstacle, hit.Point.Y);
            var wall = hit.Normal.Flat.Normalized;
            motion -= wall * MathF.Min(0, Vector3.Dot(motion, wall));
            if (Vector3.Dot(motion, previousWall) < -Negligible || Vector3.Dot(motion, wanted) <= 0)
                break;

            previousWall = wall;
        }

        return lowestObstacle;
    }

    /// <summary>Ground that is level enough, or the edge of such ground no higher than a step.</summary>
    private bool Supports(in CastHit hit, float footLevel)
    {
        if (hit.Normal.Y >= levelEnough)
            return true;
        if (hit.Normal.Y < LeastSupport || hit.Point.Y > footLevel + stepHeight + StepTolerance)
            return false;

        var overLedge = hit.Point + (Vector3.UnitY * 2 - hit.Normal.Flat.Normalized) * LedgeProbe;
        return hit.Collider.Geometry.Raycast(overLedge, -Vector3.UnitY, LedgeProbe * 4, out _, out var top)
            && top.Y >= levelEnough;
    }

    /// <summary>Goes as far as it can and leaves the rest in the motion; true when something stopped it.</summary>
    private bool Advance(ref Vector3 motion, float sweptRadius, out CastHit hit, bool solidOnly = false)
    {
        hit = default;
        float length = motion.Length();
        if (length == 0)
            return false;

        var direction = motion / length;
        bool stopped = surroundings.Sweep(Core, sweptRadius, direction, length, out hit, solidOnly);
        float distance = stopped ? hit.Distance : length;
        travel += direction * distance;
        motion = direction * (length - distance);
        return stopped;
    }

    private void Note(in CastHit hit, Vector3 motion, CapsuleContacts side)
    {
        contacts |= side;
        for (int i = firstHit; i < hits.Count; i++)
            if (hits[i].Collider == hit.Collider)
                return;
        hits.Add(new CapsuleHit(hit.Collider, hit.Point, hit.Normal, motion.Normalized));
    }
}

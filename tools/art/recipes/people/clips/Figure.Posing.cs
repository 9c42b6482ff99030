namespace Kestrun.Art;

// Each of these gives a changed copy. A limb's x, yaw and roll count outward, so one line serves either side.
public readonly partial record struct Figure
{
    public Figure Placed(float x, float y, float z) => this with { Pelvis = new(x, y, z) };

    public Figure Shifted(float x, float y, float z) => this with { Pelvis = Pelvis + new Vector3(x, y, z) };

    /// <summary>Adds a bend that grows from the hips up to the chest; the head takes a third of it.</summary>
    public Figure Bent(float pitch, float yaw = 0, float roll = 0)
    {
        var bend = new Vector3(pitch, yaw, roll);
        return this with
        {
            Hips = Hips + bend * 0.25f,
            Waist = Waist + bend * 0.65f,
            Chest = Chest + bend,
            Head = Head + bend * 0.33f,
        };
    }

    /// <summary>Sets the trunk and head in one straight line.</summary>
    public Figure Tilted(float pitch, float yaw = 0, float roll = 0)
    {
        var tilt = new Vector3(pitch, yaw, roll);
        return this with { Hips = tilt, Waist = tilt, Chest = tilt, Head = tilt };
    }

    public Figure Looking(float pitch, float yaw = 0, float roll = 0) => this with { Head = new(pitch, yaw, roll) };

    public Figure Step(Side side, float x, float y, float z, float pitch = 0, float yaw = 8, float roll = 0) =>
        With(side, new Foot(side.At(x, y, z), side.Angles(pitch, yaw, roll)));

    /// <inheritdoc cref="Hand.Swung"/>
    public Figure Arm(Side side, float forward, float outward, float bend, float inward = 0) =>
        With(side, Hand.Swung(side, forward, outward, bend, inward));

    public Figure Arms(float forward, float outward, float bend, float inward = 0) =>
        Arm(Side.Left, forward, outward, bend, inward).Arm(Side.Right, forward, outward, bend, inward);

    /// <summary>Puts a fist at an offset from the chest joint, along the root's axes. Pose the trunk first.</summary>
    public Figure Fist(Side side, float x, float y, float z, float pitch = 0, float yaw = 0, float roll = 0)
    {
        var intoChest = Quaternion.Inverse(Turns.Of(Chest));
        var turn = intoChest * Turns.Of(side.Angles(pitch, yaw, roll));
        var fist = HumanSkeleton.Chest + side.At(x, y, z).Turned(intoChest);
        return Holding(side, fist - side.At(HumanSkeleton.Fist).Turned(turn), turn);
    }

    /// <summary>Like <see cref="Fist"/>, for a point that stays put in the root's space.</summary>
    public Figure Touch(Side side, float x, float y, float z, float pitch = 0, float yaw = 0, float roll = 0)
    {
        var offset = side.At(side.At(x, y, z) - ChestJoint);
        return Fist(side, offset.X, offset.Y, offset.Z, pitch, yaw, roll);
    }

    /// <summary>Puts the left wrist at a place in the axes of the gun that the right hand holds.</summary>
    public Figure OnGun(Vector3 wrist, Vector3 degrees) =>
        Holding(
            Side.Left,
            RightHand.Wrist + (HumanSkeleton.Fist + wrist).Turned(RightHand.Turn),
            RightHand.Turn * Turns.Of(degrees)
        );

    public Figure Elbow(Side side, float x, float y, float z) =>
        With(side, (side == Side.Left ? LeftHand : RightHand) with { Elbow = side.At(x, y, z) });

    /// <summary>Both fists up before the chin.</summary>
    public Figure Guarding() =>
        Fist(Side.Left, 0.11f, 0.2f, 0.36f, -45, -10, 20).Fist(Side.Right, 0.13f, 0.18f, 0.22f, -55, -15, 20);

    /// <summary>One slow breath for each cycle of the phase.</summary>
    public Figure Breathing(float phase) =>
        Shifted(0, 0.004f * Turns.Sin(phase), 0) with
        {
            Chest = Chest - Vector3.UnitX * (1.1f * Turns.Sin(phase)),
        };

    public Figure With(Side side, Foot foot) =>
        side == Side.Left ? this with { LeftFoot = foot } : this with { RightFoot = foot };

    private Figure With(Side side, Hand hand) =>
        side == Side.Left ? this with { LeftHand = hand } : this with { RightHand = hand };

    private Figure Holding(Side side, Vector3 wrist, Quaternion turn) =>
        With(side, new Hand(wrist, side.At(0.55f, -0.8f, -0.4f), turn.W < 0 ? -turn : turn, 1));
}

using static Kestrun.Art.Side;

namespace Kestrun.Art;

/// <summary>How a kind of gun is held. Places count from the chest joint; the left hand's is in the gun's axes.</summary>
public sealed record GunHold(string Name)
{
    public static readonly GunHold Pistol = new("Pistol")
    {
        Support = new(-0.05f, -0.03f, -0.055f),
        SupportAngles = new(0, 20, 0),
        Blade = 4,
        AimAt = new(0.05f, 0.26f, 0.53f),
        CloseAt = new(0.08f, 0.1f, 0.25f),
        CarryAt = new(0.05f, -0.15f, 0.33f),
        CarryAngles = new(42, -14, 0),
        // People of the world carry it muzzle up by the chest: held out in front, it reached 0.48 m before the bearer, into
        // the one he followed through a doorway.
        ShoulderAt = new(0.1f, -0.1f, 0.12f),
        ShoulderAngles = new(-65, -10, 0),
        RestAt = new(0.215f, -0.36f, 0.06f),
        RestAngles = new(62, -4, 0),
        LowAt = new(0.2f, -0.31f, 0.06f),
        LowAngles = new(60, -60, 0),
        Kick = 11,
        ShotTime = 0.26f,
    };

    public static readonly GunHold Rifle = new("Rifle")
    {
        Support = new(-0.05f, -0.02f, 0.215f),
        SupportAngles = new(-20, 35, 55),
        Blade = 38,
        AimAt = new(0.135f, 0.2f, 0.27f),
        // At the hip, drawn back and dipped to the legs of one at arm's length: shouldered or level, the barrel reached into
        // him, and carried upright his rounds went over his head.
        CloseAt = new(0.22f, -0.3f, -0.18f),
        CloseDip = 65,
        CarryAt = new(0.13f, -0.07f, 0.23f),
        CarryAngles = new(20, -56, 0),
        // Upright across the chest, the hand in the middle: carried out in front, the butt by the hip and the muzzle low
        // across him, it met a wall or a jamb beside a walker at the turns.
        // It has no rest pose: standing, he keeps it so. Turned over to hang muzzle down by the thigh, on its way it swept
        // the muzzle 0.7 m out in front of him, into the one he stepped back from or the jamb beside him.
        ShoulderAt = new(0.04f, -0.12f, 0.17f),
        ShoulderAngles = new(-70, -80, 0),
        LowAt = new(0.18f, -0.31f, 0.12f),
        LowAngles = new(-84, -20, 0),
        Kick = 2.2f,
        ShotTime = 0.1333f,
    };

    public static readonly GunHold Launcher = new("Launcher")
    {
        Support = new(-0.045f, -0.015f, 0.175f),
        SupportAngles = new(-10, 30, 0),
        Blade = 30,
        AimAt = new(0.19f, 0.16f, 0.2f),
        CarryAt = new(0.12f, -0.16f, 0.27f),
        CarryAngles = new(-22, -62, 0),
        // The hero's carry, upright across the chest as a rifle is: its tube is long and thick, so it is held further in.
        ShoulderAt = new(-0.05f, -0.1f, 0.17f),
        ShoulderAngles = new(-72, -80, 0),
        LowAt = new(0.18f, -0.31f, 0.18f),
        LowAngles = new(-84, -20, 0),
        Kick = 8,
        ShotTime = 0.6f,
    };

    public static readonly GunHold[] All = [Pistol, Rifle, Launcher];

    public Vector3 Support { get; private init; }
    public Vector3 SupportAngles { get; private init; }

    /// <summary>Degrees that the muzzle climbs at a shot.</summary>
    public float Kick { get; private init; }
    public float ShotTime { get; private init; }

    /// <summary>Degrees that the chest turns to bring the left shoulder forward.</summary>
    private float Blade { get; init; }
    private Vector3 AimAt { get; init; }

    /// <summary>
    /// Where the aim is drawn back to, for one who is aimed at from arm's length: a pistol before the chest, a rifle to the
    /// hip. The launcher has none.
    /// </summary>
    private Vector3? CloseAt { get; init; }

    /// <summary>Degrees that the muzzle points down in the close aim.</summary>
    private float CloseDip { get; init; }

    public bool AimsClose => CloseAt is not null;
    private Vector3 CarryAt { get; init; }
    private Vector3 CarryAngles { get; init; }
    private Vector3? ShoulderAt { get; init; }
    private Vector3 ShoulderAngles { get; init; }
    private Vector3? RestAt { get; init; }
    private Vector3? LowAt { get; init; }
    private Vector3 LowAngles { get; init; }
    private Vector3 RestAngles { get; init; }

    /// <summary>Whether it has a rest pose, which a gun too big to hang from the hand has not.</summary>
    public bool Rests => RestAt is not null;

    /// <summary>Whether people of the world carry it upright on the move, within their width, in place of out in front.</summary>
    public bool Shoulders => ShoulderAt is not null;

    /// <param name="recoil">0 at rest, 1 at the height of the kick.</param>
    /// <param name="close">Drawn back before the chest, the elbows out by the sides, so that the muzzle stays out of
    /// one who stands at arm's length.</param>
    public Figure Aiming(Figure stance, float recoil = 0, bool close = false)
    {
        var hunch = stance.Waist.X * 0.6f;
        var at =
            (close ? CloseAt ?? AimAt : AimAt)
            + new Vector3(0, Kick * recoil * 0.003f - hunch * 0.001f, hunch * 0.003f - 0.035f * recoil);
        var trunk = stance with
        {
            Chest = new(6 + hunch - Kick * recoil * 0.4f, Blade + 2 * recoil, 0),
            Head = new(5 - recoil * 2, 0, -Blade * 0.22f),
        };
        var dip = close ? CloseDip : 0;
        var aimed = Supported(trunk.Fist(Right, at.X, at.Y, at.Z, dip - Kick * recoil));
        return close
            ? aimed.Elbow(Left, 0.6f, -1, -0.6f).Elbow(Right, 1, -0.6f, -0.8f)
            : aimed.Elbow(Left, 0.3f, -1, 0).Elbow(Right, 0.9f, -0.8f, 0);
    }

    public Figure Carrying(Figure stance) => Carrying(stance, CarryAt, CarryAngles);

    /// <summary>Upright by the chest where the gun can be so carried, and else out in front.</summary>
    public Figure Holding(Figure stance) => Shoulders ? Shouldering(stance) : Carrying(stance);

    public Figure Shouldering(Figure stance) => Carrying(stance, ShoulderAt ?? CarryAt, ShoulderAngles);

    private Figure Carrying(Figure stance, Vector3 at, Vector3 angles)
    {
        var held = Stances.Standing.Fist(Right, at.X, at.Y, at.Z, angles.X, angles.Y, angles.Z);
        var trunk = stance with { Chest = stance.Chest with { Y = stance.Chest.Y * 0.4f } };
        // The elbow hangs by the side and a little back, within the body's width, so that it stays out of a wall beside him.
        return Supported(trunk with { RightHand = held.RightHand }).Elbow(Right, 0.3f, -0.5f, -0.8f);
    }

    /// <summary>
    /// Standing at ease: the gun hangs from the right hand by the thigh, muzzle down, within the body's width, so that a
    /// wall or a door jamb beside him stays clear of it. The left hand is free.
    /// </summary>
    public Figure Resting(Figure stance)
    {
        var at = RestAt ?? CarryAt;
        var angles = RestAngles;
        var held = Stances.Standing.Fist(Right, at.X, at.Y, at.Z, angles.X, angles.Y, angles.Z);
        return stance with { RightHand = held.RightHand with { Elbow = Right.At(0.1f, 0, -1) } };
    }

    /// <summary>
    /// Passing the time, the hero keeps the gun low in his right hand, the arm hanging: a long gun stands muzzle up before
    /// the hip, and a pistol points down and in across the thigh. Brought up to the carry again, each turns across him, not
    /// out in front, where it met what he stood against. The left hand is free.
    /// </summary>
    public Figure Waiting(Figure stance)
    {
        if (LowAt is not { } at)
            return Resting(stance);
        var held = Stances.Standing.Fist(Right, at.X, at.Y, at.Z, LowAngles.X, LowAngles.Y, LowAngles.Z);
        return stance with { RightHand = held.RightHand with { Elbow = Right.At(0.2f, -1, -0.6f) } };
    }

    public Figure Supported(Figure figure) => figure.OnGun(Support, SupportAngles);
}

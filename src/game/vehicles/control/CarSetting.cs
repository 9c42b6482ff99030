namespace Kestrun;

/// <summary>How a car drives. Speeds are in the unit of <see cref="VehicleControl.speed"/>.</summary>
public sealed class CarSetting
{
    /// <summary>Has no effect in play.</summary>
    public bool showNormalGizmos;

    /// <summary>The steering wheel's model.</summary>
    public Transform? carSteer;

    public List<HitGround> hitGround = [];

    /// <summary>The car camera's fixed view points.</summary>
    public List<Transform> cameraSwitchView = [];

    public float cameraDistance = 6;
    public float cameraHeight = 2;

    public float springs = 25000;
    public float dampers = 1500;

    /// <summary>The torque factor, without and with the boost.</summary>
    public float carPower = 120;

    public float shiftPower = 150;
    public float brakePower = 8000;

    /// <summary>The centre of mass.</summary>
    public Vector3 shiftCentre = new(0, -0.8f, 0);

    /// <summary>Degrees at low speed; also the speed above which the angle shrinks.</summary>
    public float maxSteerAngle = 25;

    public float shiftDownRPM = 1500;
    public float shiftUpRPM = 2500;
    public float idleRPM = 500;

    /// <summary>The tyres' grip before slip is taken off it.</summary>
    public float stiffness = 2;

    public bool automaticGear = true;

    /// <summary>The ratio of each gear; the first is reverse.</summary>
    public List<float> gears = [-10, 9, 6, 4.5f, 3, 2.5f];

    public float LimitBackwardSpeed = 60;

    /// <summary>Rewritten while the car is in water.</summary>
    public float LimitForwardSpeed = 220;

    public float LimitInWaterSpeed = 6;
    public float LimitUnderWaterSpeed = 2;
}

namespace Kestrun;

// What the HUD's car buttons and their keys call.
public sealed partial class VehicleCamera
{
    private const float FlipForce = 500000;
    private const float FlipCoolDown = 2;

    private float restTime;

    /// <summary>The police lights' switch, 0 or 1. It belongs to the camera, not to the car.</summary>
    private int PLValue;

    private VehicleControl? Car => carScript.IfExists();

    public void FrontLights() => Car?.FrontLights();

    public void PoliceLightSwitch()
    {
        if (Car?.Get<PoliceLights>() is not { } lights)
            return;

        PLValue = 1 - PLValue;
        lights.activeLight = PLValue == 1;
    }

    /// <summary>Throws the car back on its wheels, facing the way the camera looks.</summary>
    public void RestCar()
    {
        if (restTime != 0 || Car is not { } car || !myRigidbody.Exists())
            return;

        myRigidbody.AddForce((Vector3.Up + Transform.Forward * car.dir) * FlipForce);
        myRigidbody.Rotation = Quaternion.FromAngles(0, Transform.Angles.Y, 0);
        restTime = FlipCoolDown;
    }

    public void CarAccelForward(float amount) => Car?.accelFwd = Fuelled(amount);

    public void CarAccelBack(float amount) => Car?.accelBack = Fuelled(amount);

    public void CarSteer(float amount) => Car?.steerAmount = amount;

    public void CarHandBrake(bool isPulled) => Car?.brake = isPulled;

    public void CarShift(bool isBoosting) => Car?.shift = isBoosting;

    public void Horn(int request) => Car?.horn = request;

    private float Fuelled(float pedal)
    {
        if (Car is { HasFuel: true })
            return pedal;

        if (pedal != 0)
            LevelStatus.Notify(GoVehicle.NoFuel);
        return 0;
    }
}

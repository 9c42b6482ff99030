namespace Kestrun;

/// <summary>Hands the car camera and the controls to one of a list of cars, as a showroom's selector would.</summary>
public sealed class CarSwitch : Component
{
    public List<Transform> Cars = [];

    /// <summary>Carries the <see cref="VehicleCamera"/>.</summary>
    public Transform? MyCamera;

    public void CurrentCarActive(int current)
    {
        for (int index = 0; index < Cars.Count; index++)
        {
            if (Cars[index].IfExists()?.Get<VehicleControl>() is not { } car)
                continue;

            car.activeControl = index == current;
            if (car.activeControl && MyCamera.IfExists()?.Get<VehicleCamera>() is { } rig)
            {
                rig.Follow(car);
                rig.SwitchCamera(0);
            }
        }
    }
}

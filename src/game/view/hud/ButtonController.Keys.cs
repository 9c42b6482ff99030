namespace Kestrun;

// The keys and gamepad buttons that do what an on-screen button does.
public sealed partial class ButtonController
{
    private const float PadPressed = -0.5f;

    /// <summary>The pad's axis has switched the groups, and must come to rest before it does so again.</summary>
    private bool joystickAxe6;

    private void ReadKeys()
    {
        ReadGroupAxis();
        if (Input.WasPressed(Buttons.ShowInventory))
            SwitchWeaponInventory(false);
        if (Input.WasPressed(Buttons.Camera))
            SwitchCamera();
        if (Input.WasPressed(Buttons.IronSight))
            IronSight();
        if (Input.WasPressed(Buttons.FlashLight))
            FlashLight();
        if (Input.WasPressed(Buttons.ShowTask))
            ShowTask();

        if (LevelStatus.vehicle)
            ReadCarKeys();
        else
            ReadFootKeys();
    }

    private void ReadGroupAxis()
    {
        var axis = Input.Axis(Axes.PadUse);
        if (axis == 0)
        {
            joystickAxe6 = false;
        }
        else if (axis < PadPressed && !joystickAxe6)
        {
            joystickAxe6 = true;
            SwitchWeaponInventory(false);
        }
    }

    private void ReadFootKeys()
    {
        if (Input.WasPressed(Buttons.BurstMode))
            SwitchMode();
        if (Input.WasPressed(Buttons.DropWeapon))
            DropWeapon();
        if (Input.WasPressed(Buttons.Block))
            Block();
    }

    private void ReadCarKeys()
    {
        if (Input.WasPressed(Buttons.BurstMode))
            ShowRadio();
        if (Input.WasPressed(Buttons.DropWeapon))
            RestCar();

        // Under a finger, the horn is the on-screen button's.
        if (Car is not { } car || Input.TouchCount > 0)
            return;

        car.horn = Input.IsHeld(Buttons.Block) ? 1 : 0;
        if (Input.WasPressed(Buttons.Block))
            SendEnemy();
    }
}

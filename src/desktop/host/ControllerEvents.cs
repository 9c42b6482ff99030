/*
 * Turns SDL's gamepad and sensor events into keys, sticks and turning rates on the shared
 * InputDevices, and records in the machine's facts which motion sensors exist. The constructor
 * starts the SDL subsystems, then opens the sensors and gamepads already present; later arrivals
 * and departures come through Connect and Disconnect. Events carry a gamepad's id, but it is not
 * passed on, so several gamepads drive the same keys and sticks.
 */
using SDL;
using static SDL.SDL3;

namespace Kestrun.Desktop;

/// <summary>Reports gamepads, which all act as one, and a gamepad's or the device's own gyroscope.</summary>
internal sealed unsafe class ControllerEvents
{
    /// <summary>
    /// A share of the full pull. Triggers report up to 32767, so 11469 counts as pressed and 11468
    /// does not.
    /// </summary>
    private const float TriggerThreshold = 0.35f;

    private readonly InputDevices devices;
    private readonly Machine machine;

    public ControllerEvents(InputDevices devices, Machine machine)
    {
        (this.devices, this.machine) = (devices, machine);

        // The game plays without either, so a failure here is no fault.
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR);
        OpenDeviceSensors();

        // The game asks for a gyroscope once, at its start, before any event could tell of one.
        using var gamepads = SDL_GetGamepads();
        // When SDL returns no list, the comparison with null is false and the loop is skipped.
        for (var i = 0; i < gamepads?.Count; i++)
            Connect(gamepads[i]);
    }

    public void Connect(SDL_JoystickID id)
    {
        // An open gamepad is reused, because SDL counts openings: a second one would need a second
        // close, and Disconnect closes once.
        var gamepad = SDL_GetGamepadFromID(id) is var known and not null ? known : SDL_OpenGamepad(id);
        if (gamepad is not null && SDL_SetGamepadSensorEnabled(gamepad, SDL_SensorType.SDL_SENSOR_GYRO, true))
            machine.Facts = machine.Facts with { HasGyroscope = true };
    }

    public void Disconnect(SDL_JoystickID id)
    {
        SDL_CloseGamepad(SDL_GetGamepadFromID(id));
        devices.ReleaseGamepad();
    }

    public void Handle(SDL_GamepadButtonEvent press)
    {
        // Buttons without a name in the key map are ignored.
        if (KeyMap.NameOf(press.Button) is { } button)
            devices.SetKey(button, press.down);
    }

    public void Handle(SDL_GamepadAxisEvent motion)
    {
        // Gives about -1 to 1; the lowest raw value, -32768, comes out slightly below -1.
        var value = motion.value / (float)short.MaxValue;
        switch (motion.Axis)
        {
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX:
                devices.SetStick(Analog.LeftStickX, value);
                break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY:
                // SDL's vertical axes grow downwards, so the sign is turned to make up positive.
                devices.SetStick(Analog.LeftStickY, -value);
                break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX:
                devices.SetStick(Analog.RightStickX, value);
                break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY:
                devices.SetStick(Analog.RightStickY, -value);
                break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER:
                // Sent for every movement of the trigger, so falling back to the threshold or
                // below releases the key.
                devices.SetKey(Keys.PadLeftTrigger, value > TriggerThreshold);
                break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER:
                devices.SetKey(Keys.PadRightTrigger, value > TriggerThreshold);
                break;
        }
    }

    // Only gyroscopes are ever switched on, so every reading is a rate of turn.
    public void HandleSensor(float* reading) =>
        devices.SetGyroscopeRate(new Vector3(reading[0], reading[1], reading[2]));

    private void OpenDeviceSensors()
    {
        using var sensors = SDL_GetSensors();
        for (var i = 0; i < sensors?.Count; i++)
        {
            var type = SDL_GetSensorTypeForID(sensors[i]);
            // An accelerometer is only noted, not opened. Opening it would send its readings to
            // HandleSensor, which takes them all for rates of turn.
            if (type == SDL_SensorType.SDL_SENSOR_ACCEL)
                machine.Facts = machine.Facts with { HasAccelerometer = true };
            else if (type == SDL_SensorType.SDL_SENSOR_GYRO && SDL_OpenSensor(sensors[i]) is not null)
                machine.Facts = machine.Facts with { HasGyroscope = true };
        }
    }
}

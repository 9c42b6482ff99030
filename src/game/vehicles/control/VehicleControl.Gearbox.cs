/*
 * Moves the car through its gears, by the driver's keys on each frame or by engine speed and pedal
 * on each physics step, as carSetting.automaticGear decides. Both ways end in ShiftUp or
 * ShiftDown, which refuse a shift until the level time reaches shiftDelay. FinishShift sets that
 * lock, and also the hold that MixEngineSound counts down. SwapPedalsInReverse must come after
 * ReadInput and the automatic shift, since it flips the accel that they work with.
 */
namespace Kestrun;

public sealed partial class VehicleControl
{
    private const float UpShiftPause = 1;
    private const float DownShiftPause = 0.1f;
    private const float UpShiftSoundHold = 1.5f;
    private const float DownShiftSoundHold = 2;

    // An automatic gearbox changes between reverse and first only below the one, and shifts up only above the other.
    private const float ReversingSpeed = 5;
    private const float UpShiftSpeed = 10;

    private const float ReverseSpeedPerRatio = -10;

    /// <summary>An index into the gears: 0 is reverse, or neutral when <see cref="NeutralGear"/> is set.</summary>
    [Transient]
    public int currentGear;

    [Transient]
    public bool NeutralGear = true;

    /// <summary>The car has stood still in gear 0.</summary>
    [Transient]
    public bool Backward;

    private float shiftDelay;
    private float shiftTime;

    public void ShiftUp()
    {
        if (Clock.LevelTime < shiftDelay || currentGear == carSetting.gears.Count - 1)
            return;

        // A manual box climbs from reverse to neutral and then to first, so the shift out of
        // reverse only sets the flag; an automatic one goes straight to first.
        if (!carSetting.automaticGear && currentGear == 0 && !NeutralGear)
            NeutralGear = true;
        else
            (currentGear, NeutralGear) = (currentGear + 1, false);
        FinishShift(UpShiftPause, UpShiftSoundHold);
    }

    public void ShiftDown()
    {
        if (Clock.LevelTime < shiftDelay || (currentGear == 0 && !NeutralGear))
            return;

        if (currentGear == 0)
        {
            NeutralGear = false;
        }
        else
        {
            currentGear--;
            NeutralGear = currentGear == 0 && !carSetting.automaticGear;
        }
        FinishShift(DownShiftPause, DownShiftSoundHold);
    }

    private void FinishShift(float pause, float soundHold)
    {
        carSounds.switchGear?.Play();
        shiftDelay = Clock.LevelTime + pause;
        shiftTime = soundHold;
    }

    private void ReadGearKeys()
    {
        if (carSetting.automaticGear || !activeControl)
            return;

        if (Input.WasKeyPressed(Keys.PageUp))
            ShiftUp();
        if (Input.WasKeyPressed(Keys.PageDown))
            ShiftDown();
    }

    private void ShiftAutomatically()
    {
        if (!carSetting.automaticGear)
            return;

        // This case and the next take the step even at ReversingSpeed or faster, when they do
        // nothing, so a pedal against the gear does not fall through to the rpm rules.
        if (currentGear == 0 && accel > 0)
        {
            if (speed < ReversingSpeed)
                ShiftUp();
        }
        else if (currentGear == 1 && accel < 0)
        {
            if (speed < ReversingSpeed)
                ShiftDown();
        }
        else if (motorRPM > carSetting.shiftUpRPM && accel > 0 && speed > UpShiftSpeed && !brake)
        {
            ShiftUp();
        }
        else if (motorRPM < carSetting.shiftDownRPM && currentGear > 1)
        {
            ShiftDown();
        }
    }

    private void SwapPedalsInReverse()
    {
        // Backward latches: once the car has slowed below CreepSpeed in gear 0, it stays set at
        // any speed until the gear changes.
        Backward = currentGear == 0 && (Backward || speed < CreepSpeed);
        // A reverse ratio of -4 allows a speed of 40: below that the back pedal becomes throttle,
        // from there on accel stays negative and StepWheels brakes.
        if (Backward && speed < ReverseSpeedPerRatio * carSetting.gears[0])
            accel = -accel;
    }
}

/*
 * Starts the engine, burns its fuel and stops it. GetIn launches StartEngine, a routine that plays
 * the start sound over several frames and then sets activeControl. From then on OnFrame calls
 * BurnFuel while the car holds the player; it lowers fuelAmount, a share of the tank from 0 to 1,
 * and calls StopEngine when that runs out. GetOut clears activeControl, which ends the burning.
 */
namespace Kestrun;

public sealed partial class GoVehicle
{
    public const string NoFuel = "No Fuel";

    // Litres a second, at rest and from the thirstiest rpm up.
    private const float IdleThirst = 0.004f;
    private const float FullThirst = 0.04f;
    private const float ThirstiestRPM = 3000;

    private const float SilentStartTime = 1;
    private const float StalledRPM = 100;
    private const float CatchingRPM = 1500;
    private const float StartStopVolume = 2;
    private const float AlarmVolume = 1.2f;

    private CarSounds Sounds => carScript.carSounds;

    public void SetFuelAmount(float amount) => fuelAmount = amount;

    private Routine StartEngine(bool onStart)
    {
        bool hasFuel = fuelAmount > 0 || Carries(fuelInventoryIndex);
        if (!onStart)
        {
            var clip = hasFuel ? startEngineSound : falseStartSound;
            Sounds.PlayOnce(clip, StartStopVolume);

            float length = clip?.Length ?? SilentStartTime;
            // The engine catches in the second half of the clip: with one of 3 seconds, any rpm
            // below 100 is lifted to 1500 once 1.5 seconds have passed.
            for (float end = Clock.Time + length; Clock.Time < end; )
            {
                if (hasFuel && Clock.Time > end - length / 2 && carScript.motorRPM < StalledRPM)
                    carScript.motorRPM = CatchingRPM;
                yield return Wait.Frame;

                // The player can be out again before the sound ends. Leaving here keeps
                // activeControl from being set on a car without a driver.
                if (!HoldsPlayer)
                {
                    busy = false;
                    yield break;
                }
            }
        }

        if (hasFuel)
            Sounds.StartLoops();
        else
            Driver.InfoText(NoFuel);

        if (hasFuel && !onStart)
        {
            Driver.UseFuel(fuelInventoryIndex);
            Sounds.PlayOnce(startAlarmSound, AlarmVolume);
        }

        // A dry car can still be steered and braked.
        carScript.activeControl = true;
    }

    private void BurnFuel()
    {
        if (!carScript.activeControl)
            return;

        if (fuelAmount > 0)
        {
            // At 1500 rpm the thirst is midway, 0.022 litres a second; with a tank of 50 litres
            // that takes 0.00044 off the share each second.
            float fuelSpeed = Scalar.Mix(IdleThirst, FullThirst, carScript.motorRPM / ThirstiestRPM);
            fuelAmount -= Clock.FrameTime * fuelSpeed * fuelSpeedMult / maxFuelCapacity;
            if (fuelAmount <= 0)
            {
                // This happens once per tank, as the clamp below leaves exactly 0 and the next
                // frame skips the block.
                StopEngine(audibly: true);
                Driver.InfoText(NoFuel);
            }
        }
        fuelAmount = Scalar.Clamp01(fuelAmount);
    }

    /// <summary>
    /// The loops stop either way. GetOut asks for the sound only with fuel left, since a dry engine
    /// was already heard stopping.
    /// </summary>
    private void StopEngine(bool audibly)
    {
        Sounds.StopLoops();
        if (audibly)
            Sounds.PlayOnce(stopEngineSound, StartStopVolume);
    }
}

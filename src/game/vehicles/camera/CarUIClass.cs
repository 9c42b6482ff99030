/*
 * Puts a car's speed, gear, engine revs, fuel and boost on the HUD. Show reads them afresh from
 * the car at each call, keeps nothing between calls and passes over an instrument that is null.
 * GearOf chooses the gear's text and colour, and Digits writes numbers the same way in every
 * culture.
 */
using System.Globalization;

namespace Kestrun;

/// <summary>The dashboard on the HUD. Any of its instruments may be missing.</summary>
public sealed class CarUIClass
{
    private const string Neutral = "N";
    private const string Reverse = "R";
    private const float MovingSpeed = 1;

    // The needles' angles, in degrees clockwise.
    private const float RPMPerDegree = 20;
    private const float StoppedEngineAngle = -175;
    private const float LeastTachometerAngle = -180;
    private const float MostTachometerAngle = 90;
    private const float EmptyAngle = -90;
    private const float FuelSweep = 180;

    public HudImage? tachometerNeedle;
    public HudImage? fuelNeedle;
    public HudImage? barShiftGUI;
    public HudText? speedText;
    public HudText? GearText;

    public void Show(VehicleControl car)
    {
        speedText?.Text = Digits((int)car.speed);
        if (GearText.Exists())
            (GearText.Text, GearText.Color) = GearOf(car);

        // At 3000 rpm this is -175 + 150 = -25 degrees, which is rolled as 25 since Roll counts
        // the other way. From 5300 rpm on, the clamp holds the needle at 90.
        float revs = StoppedEngineAngle + car.motorRPM / RPMPerDegree;
        tachometerNeedle?.Rect.Roll = -Scalar.Clamp(revs, LeastTachometerAngle, MostTachometerAngle);
        if (car.goVehicle.Exists())
            fuelNeedle?.Rect.Roll = -(EmptyAngle + car.goVehicle.fuelAmount * FuelSweep);
        barShiftGUI?.Rect.Scale = barShiftGUI.Rect.Scale with { X = car.powerShift / VehicleControl.FullBoost };
    }

    private static (string Text, Color Color) GearOf(VehicleControl car)
    {
        // An automatic shows neutral by speed alone, whatever gear is engaged; a manual goes by
        // its neutral flag.
        if (car.carSetting.automaticGear ? car.speed <= MovingSpeed : car.NeutralGear)
            return (Neutral, Color.White);
        return car.currentGear > 0 ? (Digits(car.currentGear), Color.Green) : (Reverse, Color.Red);
    }

    // The runtime keeps the texts of numbers below 300, so this makes no garbage.
    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}

namespace Kestrun;

/// <summary>Keeps a visible wheel in step with its physical one, for the player's cars and the AI's alike.</summary>
internal static class WheelModel
{
    private const float DegreesASecondPerRpm = 360f / 60;

    /// <summary>The spin angle one step later.</summary>
    public static float Spun(float degrees, Wheel wheel) =>
        Scalar.Wrap(degrees + Clock.FrameTime * wheel.Rpm * DegreesASecondPerRpm, 360);

    /// <summary>How far the model's hub is above the ground, along the car's up axis.</summary>
    public static float HeightAbove(Transform model, in WheelHit ground, Transform car) =>
        Vector3.Dot(model.Position - ground.Point, car.Up);

    public static void SetHeight(Transform model, float height) =>
        model.LocalPosition = model.LocalPosition with { Y = height };
}

namespace Kestrun;

public sealed partial class VehicleCamera
{
    // The first fixed view still looks at the car from outside.
    private const int FirstInsideView = 2;
    private const int LeastQualityForEffects = 2;

    /// <summary>Selects the orbit with 0, and otherwise that fixed view.</summary>
    public void SwitchCamera(int index)
    {
        Switch = index - 1;
        CameraSwitch();
    }

    /// <summary>Goes on to the next view.</summary>
    public void CameraSwitch()
    {
        Switch++;
        if (Switch > cameraSwitchView.Count)
            Switch = 0;
        if (cameraSwitchView is [.., var last] && last.Exists())
            CarryLookOver(last.Angles);
        ViewEffects();
    }

    /// <summary>Sets the field of view and the image effects that go with the view and the settings.</summary>
    public void ViewEffects()
    {
        bool allowsEffects = GameStatus.enableEffects && Quality.Level >= LeastQualityForEffects;
        bool isInside = Switch >= FirstInsideView;
        bool showsFirstPerson = isInside && allowsEffects && GameStatus.useFPVAnim;
        bool showsThirdPerson = !isInside && allowsEffects;
        currentFOV = showsFirstPerson ? fstFOV : thdFOV;

        var secondEye = Transform.Children is [var child, ..] ? child : null;
        Get<Camera>()?.FieldOfView = currentFOV;
        secondEye?.Get<Camera>()?.FieldOfView = currentFOV;

        SwitchEffects(Transform);
        if (GameStatus.headsetMode && secondEye is not null)
            SwitchEffects(secondEye);

        // An effect that both lists name stays on when either wants it.
        void SwitchEffects(Transform eye)
        {
            foreach (string effect in fstEffects.Concat(thdEffects))
                eye.Get(effect)?.Enabled = showsFirstPerson
                    ? fstEffects.Contains(effect)
                    : showsThirdPerson && thdEffects.Contains(effect);
        }
    }

    /// <summary>Turns the angles from offsets into world angles on entering the orbit, and back on leaving it.</summary>
    private void CarryLookOver(Vector3 viewPointAngles)
    {
        if (Switch == 0)
            (x, y) = (x + viewPointAngles.Y, y + viewPointAngles.X);
        else if (Switch == 1 && IsGyroOn)
            (x, y, notRotated) = (0, 0, false);
        else if (Switch == 1)
            (x, y) = (x - viewPointAngles.Y, y - viewPointAngles.X);
    }
}

namespace Kestrun;

/// <summary>Turns its object further by a random angle at each use.</summary>
public sealed class FPSRandomRotateAngle : Component
{
    public bool RotateX;
    public bool RotateY;
    public bool RotateZ = true;

    protected override void OnEnabled() => Transform.Turn(new(Angle(RotateX), Angle(RotateY), Angle(RotateZ)));

    private static float Angle(bool turns) => turns ? Rng.Presentation.Range(0, 360) : 0;
}

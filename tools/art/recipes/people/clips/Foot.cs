namespace Kestrun.Art;

/// <param name="At">The ground under the ankle while the foot lies flat.</param>
/// <param name="Angles">Pitch rolls the foot onto its toes or back onto its heel, so it never sinks in.</param>
public readonly record struct Foot(Vector3 At, Vector3 Angles)
{
    private const float ToToes = 0.16f;
    private const float ToHeel = -0.06f;

    public Vector3 Ankle
    {
        get
        {
            var pivot = Vector3.UnitZ * (Angles.X > 0 ? ToToes : ToHeel);
            var toAnkle = Vector3.UnitY * HumanSkeleton.Ankle.Y - pivot;
            return At + pivot.Turned(Turns.Of(0, Angles.Y)) + toAnkle.Turned(Turns.Of(Angles));
        }
    }
}

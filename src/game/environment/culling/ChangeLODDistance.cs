namespace Kestrun;

/// <summary>Gives every culled prop and tree under its object the same reach.</summary>
public sealed class ChangeLODDistance : Component
{
    public float newDistance = 500;

    protected override void OnCreated() => ChangeLOD();

    public void ChangeLOD()
    {
        foreach (var prop in GetAllBelow<LevelOfDetail>(includeInactive: true))
            prop.activeDistance = newDistance;
        foreach (var tree in GetAllBelow<RandomTree>(includeInactive: true))
            tree.activeDistance = newDistance;
    }
}

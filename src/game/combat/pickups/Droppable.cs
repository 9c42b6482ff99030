namespace Kestrun;

/// <summary>Makes a character, or its ragdoll, throw out a pickup at death.</summary>
public sealed class Droppable : Reusable
{
    private const float ThrowRadius = 0.5f;

    /// <summary>It drops as soon as it appears, not only on the death notice.</summary>
    public bool isRagdoll = true;
    public List<Template> dropPrefab = [];
    public float probability = 1;
    public float initialOffsetY = 1.5f;
    public float delay = 3;

    public void Detonate(DamageInfo cause) => Run(Drop());

    protected override void OnUseBegan()
    {
        if (isRagdoll)
            Run(Drop());
    }

    private Routine Drop()
    {
        if (dropPrefab.Count == 0 || Rng.Value() > probability)
            yield break;
        if (delay > 0)
            yield return Wait.Seconds(delay);

        var direction = Rng.OnSphere();
        direction.Y = MathF.Abs(direction.Y);
        var start = Transform.Position + Vector3.Up * initialOffsetY + direction * ThrowRadius;
        Spawner
            .SpawnAny(dropPrefab, start, Quaternion.Identity)
            ?.Get<DroppableMover>()
            ?.Bounce(direction * (Rng.Value() + 0.2f));
    }
}

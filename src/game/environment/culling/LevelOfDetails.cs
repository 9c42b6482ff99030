/*
 * Switches lists of renderers and colliders by the camera's distance. The base class drives the
 * checks, and applied holds the last state written, so that the lists are walked only on a change.
 */
namespace Kestrun;

/// <summary>Shows several renderers, and makes several colliders solid, only near the camera.</summary>
public sealed class LevelOfDetails : DistanceCheck
{
    public Transform? thisTransform;
    public List<Renderer?> thisRenderers = [];
    public List<Collider?> thisColliders = [];

    private bool? applied;

    protected override Vector3 CheckedPoint => (thisTransform ?? Transform).Position;

    public override void StartChecking()
    {
        // Null equals neither state, so the first SetNear after each enabling writes to all
        // entries.
        applied = null;
        base.StartChecking();
    }

    /// <summary>
    /// With both lists empty it disables itself, and OnStart then begins no checks.
    /// </summary>
    protected override void SetUp() => Enabled = thisRenderers.Count + thisColliders.Count > 0;

    protected override void SetNear(bool near)
    {
        if (applied == near)
            return;

        applied = near;
        foreach (var renderer in thisRenderers)
            renderer.IfExists()?.Enabled = near;
        foreach (var collider in thisColliders)
            collider.IfExists()?.Enabled = near;
    }
}

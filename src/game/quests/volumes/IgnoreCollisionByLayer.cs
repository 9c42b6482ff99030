namespace Kestrun;

/// <summary>Lets colliders of chosen layers, once they enter its volume, pass through its object's first collider.</summary>
public sealed class IgnoreCollisionByLayer : Component
{
    public LayerMask layersToIgnore;

    protected override void OnTriggerEntered(Collider other)
    {
        if (layersToIgnore.Contains(other.Object.Layer))
            Physics.IgnorePair(other, Get<Collider>());
    }
}

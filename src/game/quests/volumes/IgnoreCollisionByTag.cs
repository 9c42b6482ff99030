namespace Kestrun;

/// <summary>Lets colliders with a tag, once they enter its volume, pass through its object's first collider.</summary>
public sealed class IgnoreCollisionByTag : Component
{
    public string tagToIgnore = Tags.Thing;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Tag == tagToIgnore)
            Physics.IgnorePair(other, Get<Collider>());
    }
}

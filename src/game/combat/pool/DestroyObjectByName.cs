namespace Kestrun;

/// <summary>A volume that removes the objects of one name.</summary>
public sealed class DestroyObjectByName : Component
{
    public string nameToDestroy = "";

    protected override void OnCreated() => Get<RigidBody>()?.IsKinematic = true;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Name == nameToDestroy)
            Spawner.Destroy(other.Object);
    }
}

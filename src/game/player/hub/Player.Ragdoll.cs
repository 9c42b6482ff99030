namespace Kestrun;

// The body that lies where the player died.
public sealed partial class Player
{
    /// <summary>Gives a ragdoll the pose of the player's bones of the same names.</summary>
    public void CopyTransformsRecurse(Transform src, Transform dst)
    {
        // Hiding the player has just switched its direct children off; the deeper ones still show what was in use.
        dst.Object.IsActive = src.Parent == Transform || src.Object.IsActive;
        if (!dst.Object.IsActive)
            return;

        var collider = dst.Get<Collider>();
        var body = collider is null ? null : dst.Get<RigidBody>();
        if (src.Object.IsActiveInHierarchy)
            Physics.IgnorePair(collider, col);

        // A pose may reach into a wall or the floor, which must not fling the body away.
        body?.MaxDepenetrationSpeed = 0;
        body?.IsKinematic = true;
        dst.SetPose(src.Position, src.Rotation);
        body?.IsKinematic = false;

        foreach (var child in dst.Children)
        {
            if (src.FindChild(child.Object.Name) is { } original)
                CopyTransformsRecurse(original, child);
        }
    }

    private SceneObject BecomeRagdoll(Template template)
    {
        Vanish();
        var ragdoll = Spawner.Spawn(template, Transform.Position, Transform.Rotation);
        ragdoll.SendDown(nameof(TPSCamera.SwitchView), tpsCam.startThirdPerson);
        CopyTransformsRecurse(Transform, ragdoll.Transform);
        ragdoll.SendDown(Messages.SelectWeapon, currentWeapon);
        if (ragdoll.GetBelow<TPSCamera>() is { } rig)
            LevelStatus.ChangeCamera(rig.Transform);

        if (playerHealth.armorObject is { } armor)
            ragdoll.Transform.FindChild(armor.Name)?.Object.IsActive = playerHealth.hasArmor;
        if (playerHealth.lives < 1)
            ragdoll.Get<TimedObjectDestructor>()?.Remove();
        return ragdoll;
    }

    private static void RemoveRagdoll(SceneObject? ragdoll)
    {
        if (!ragdoll.Exists())
            return;

        ragdoll.SendDown(nameof(AIWeapons.DestroyWeapon));
        Spawner.Destroy(ragdoll);
    }
}

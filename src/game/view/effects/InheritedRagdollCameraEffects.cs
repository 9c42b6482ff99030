namespace Kestrun;

/// <summary>Gives the ragdoll's camera the image effects that the player's had.</summary>
public sealed class InheritedRagdollCameraEffects : Component
{
    public List<string> inheritedEffects = [nameof(Bloom), nameof(ColorNoise), nameof(DepthOfField)];

    // The ragdoll is pooled, and the options may have changed since the last death.
    protected override void OnEnabled() => CallInStartPhase(Inherit);

    private void Inherit()
    {
        if (LevelStatus.player.IfExists()?.tpsCam is not { } rig)
            return;

        foreach (var name in inheritedEffects)
        {
            if ((rig.Get(name) ?? rig.cameraR.Get(name)) is { } original)
                Get(name)?.Enabled = original.Enabled;
        }
    }
}

/*
 * Keeps the player's choice (switched) apart from the zone's veto (busy), and lights the lamp only
 * when both allow it. Switch records a choice and shows it, while Shine only shows a state, so
 * leaving a zone darkens the lamp without forgetting the choice. CheckOnEnable takes the first
 * choice from the lamp itself, a frame after enabling.
 */
namespace Kestrun;

/// <summary>A lamp that the player switches by walking into its trigger.</summary>
public sealed class LightToggle : Component
{
    public Light lightToToggle = null!;

    /// <summary>The lamps that go out when this one is lit.</summary>
    public List<LightToggle?> lighstToDisable = [];
    public Renderer? emissiveMesh;
    public List<Material?> emissiveMat = [null];
    public List<Material?> originalMat = [null];
    public AudioClip? onSound;
    public AudioClip? offSound;

    /// <summary>The lamp is dark while the player is in any other zone; 0 binds it to none.</summary>
    public int aiZone;
    public bool manageShadows;

    private bool switched;
    private bool busy;

    private bool IsOutOfZone => aiZone != 0 && aiZone != LevelStatus.aiZone;

    protected override void OnEnabled() => Run(CheckOnEnable());

    protected override void OnFrame()
    {
        if (aiZone == 0)
            return;

        // Acts only when the zone state changes. A lamp switched on goes dark as the player leaves
        // its zone and lights again on return.
        if (busy != IsOutOfZone)
        {
            busy = !busy;
            Shine(switched && !busy);
        }

        if (manageShadows && lightToToggle.Enabled)
            lightToToggle.Shadows = Lamps.Shadows;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Has<Player>())
            ToggleLight();
    }

    protected override void OnDisabled() => Dress(originalMat);

    public Routine CheckOnEnable()
    {
        yield return Wait.Frame;
        busy = IsOutOfZone;
        Switch(lightToToggle.Enabled && !busy);
    }

    public void ToggleLight()
    {
        // Out of its zone the lamp is dark and busy is set, so this gives false and the lamp stays
        // off.
        Switch(!lightToToggle.Enabled && !busy);
        if (Get<AudioSource>() is { } source)
        {
            (source.Clip, source.Pitch) = (switched ? onSound : offSound, 1);
            source.Play();
        }

        // Calls Switch, not ToggleLight, so the others make no sound and two lamps that list each
        // other don't loop. It also clears their choice, so their zone won't relight them.
        if (switched)
            foreach (var other in lighstToDisable)
                other.IfExists()?.Switch(false);
    }

    private void Switch(bool on) => Shine(switched = on);

    private void Shine(bool on)
    {
        lightToToggle.Enabled = on;
        Dress(on ? emissiveMat : originalMat);
    }

    private void Dress(List<Material?> materials) => emissiveMesh.IfExists()?.Materials = [.. materials!];
}

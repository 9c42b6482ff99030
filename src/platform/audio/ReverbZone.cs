namespace Kestrun.Platform;

/// <summary>Gives a place's echo to all that is heard while the listener is near.</summary>
public sealed class ReverbZone : Component
{
    [Setting]
    public ReverbPreset Preset { get; set; }

    /// <summary>Metres within which the reverb is full.</summary>
    [Setting]
    public float MinDistance { get; set; } = 10;

    /// <summary>Metres at which it has faded out.</summary>
    [Setting]
    public float MaxDistance { get; set; } = 15;

    internal float AmountAt(Vector3 ear)
    {
        var distance = Vector3.Distance(ear, Transform.Position);
        return Preset == ReverbPreset.Off || distance > MaxDistance
            ? 0
            : 1 - Scalar.Fraction(MinDistance, MaxDistance, distance);
    }

    protected internal override void OnEnabled() => AudioSystem.Current.Zones.Add(this);

    protected internal override void OnDisabled() => AudioSystem.Current.Zones.Remove(this);
}

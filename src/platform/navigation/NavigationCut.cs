namespace Kestrun.Platform;

/// <summary>While enabled, takes an upright box out of the walkable mesh. Switching and moving it show at the next update.</summary>
public class NavigationCut : Component
{
    /// <summary>In the object's own space.</summary>
    [Setting]
    public Vector3 Center { get; set; }

    [Setting]
    public Vector3 Size { get; set; } = Vector3.One;

    internal CutVolume Volume =>
        new(
            Transform.ToWorldPoint(Center),
            Vector3.Abs(Size * Transform.Scale) / 2,
            (Quaternion.FromAngles(0, Transform.Forward.Heading, 0) * Vector3.Right).InPlan()
        );

    protected internal override void OnEnabled() => NavigationSystem.Current.Cuts.Add(this);

    protected internal override void OnDisabled() => NavigationSystem.Current.Cuts.Remove(this);
}

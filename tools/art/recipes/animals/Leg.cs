namespace Kestrun.Art;

/// <summary>A pair of legs, given by the joints of the right one.</summary>
/// <param name="Trunk">The bone that it hangs from.</param>
public sealed record Leg(string Name, string Trunk, Vector3 Top, Vector3 Knee, Vector3 Ankle)
{
    /// <summary>Share of a gait's cycle by which it lags; the left leg's is counted from this.</summary>
    public float WalkLag { get; init; }
    public float RunLag { get; init; }

    /// <summary>A claw that is held off the ground.</summary>
    public bool Carried { get; init; }

    public string[] Bones(Side side) => [$"{side}{Name}Leg", $"{side}{Name}Shin", $"{side}{Name}Foot"];
}

namespace Kestrun;

/// <summary>A gate inside the level that opens on a condition of its own.</summary>
public sealed class Gate
{
    public GateType gateType;
    public SceneObject? gateObject;
    public Transform? gateCamera;
    public AudioClip? gateSound;
    public string gateText = "Gate Opened";

    /// <summary>Seconds of the gate's view; 0 or less takes the length of the camera's clip.</summary>
    public float gateTime = 2;

    [Transient]
    public ClipPlayer? gateAnim;

    [Transient]
    public bool gateUsed;
}

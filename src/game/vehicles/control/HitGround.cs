namespace Kestrun;

/// <summary>What the wheels sound and look like on one kind of ground.</summary>
public sealed class HitGround
{
    public string tag = "street";

    /// <summary>Loose ground, which raises dust under a wheel that merely rolls.</summary>
    public bool grounded;

    public AudioClip? brakeSound;
    public AudioClip? groundSound;
    public Color brakeColor = Color.White;
}

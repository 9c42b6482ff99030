namespace Kestrun;

/// <summary>Throws its object like debris, without physics. It never resets, so it is not for pooled effects.</summary>
public sealed class moveThisAdvanced : Component
{
    // Along its own axes. Each Rnd is the whole width of a random spread.
    public float translationSpeedX;
    public float translationSpeedY = 1;
    public float translationSpeedZ;
    public float translationSpeedXRnd;
    public float translationSpeedYRnd;
    public float translationSpeedZRnd;
    public float forceX;
    public float forceY;
    public float forceZ;
    public float forceXRnd;
    public float forceYRnd;
    public float forceZRnd;

    /// <summary>Along the world's vertical.</summary>
    public float gravity = -10;

    /// <summary>The share of its speed that it keeps each frame, reached gradually over the first second.</summary>
    public float dampening = 1;
    public float speedTreshold = 0.001f;

    private Vector3 force;
    private Vector3 speed;
    private float dampeningTime;
    private float gravityAdd;

    protected override void OnStart()
    {
        force = new Vector3(forceX, forceY, forceZ) + Spread.Within(forceXRnd, forceYRnd, forceZRnd);
        speed =
            new Vector3(translationSpeedX, translationSpeedY, translationSpeedZ)
            + Spread.Within(translationSpeedXRnd, translationSpeedYRnd, translationSpeedZRnd);
    }

    protected override void OnFrame()
    {
        float seconds = Clock.FrameTime;
        speed = new Vector3(Felt(speed.X), Felt(speed.Y), Felt(speed.Z)) + force * seconds;
        dampeningTime += seconds;
        speed *= Scalar.Mix(1, dampening, dampeningTime);
        gravityAdd += gravity * seconds;
        Transform.Position += (Transform.Rotation * speed + Vector3.Up * gravityAdd) * seconds;
    }

    private float Felt(float part) => MathF.Abs(part) < speedTreshold ? 0 : part;
}

namespace Kestrun;

/// <summary>Creates a few things, one after another, around its object. It never resets, so it is not for pooled effects.</summary>
public sealed class ObjectGenerator : Component
{
    public List<Template?> createThis = [];
    public int thisManyTimes = 3;
    public float overThisTime = 1;

    // The box that they appear in.
    public float xWidth;
    public float yWidth;
    public float zWidth;

    // Degrees to either side.
    public float xRotMax;
    public float yRotMax = 180;
    public float zRotMax;
    public bool allUseSameRotation;
    public bool detachToWorld = true;

    private Vector3? angles;
    private float timeCounter;
    private int effectCounter;

    protected override void OnFrame()
    {
        if (effectCounter >= thisManyTimes)
            return;

        float interval = overThisTime / thisManyTimes;
        timeCounter += Clock.FrameTime;
        if (timeCounter <= interval)
            return;

        timeCounter -= interval;
        effectCounter++;
        if (Rng.Presentation.Pick(createThis) is { } template)
            Create(template);
    }

    private void Create(Template template)
    {
        if (angles is null || !allUseSameRotation)
            angles = 2 * Spread.Within(xRotMax, yRotMax, zRotMax);

        var position = Transform.Position + Spread.Within(xWidth, yWidth, zWidth);
        var created = template.Instantiate(position, Transform.Rotation).Transform;
        created.Turn(angles.Value);
        if (!detachToWorld)
            created.SetParent(Transform);
    }
}

namespace Kestrun;

/// <summary>A component that works only near the current camera. It is far until its first check.</summary>
public abstract class DistanceCheck : PeriodicCheck
{
    /// <summary>Metres. Exactly this distance is far.</summary>
    public float activeDistance = 100;

    /// <summary>Checks as soon as there is a camera, in place of starting far.</summary>
    public bool checkOnEnable;

    /// <summary>The point whose distance from the camera counts.</summary>
    protected virtual Vector3 CheckedPoint => Transform.Position;

    public override void StartChecking()
    {
        if (checkOnEnable)
            Run(CheckOnEnable());
        else
            StartFar();
        base.StartChecking();
    }

    public Routine CheckOnEnable() => WhenViewed(CheckLOD);

    public override void CheckLOD()
    {
        if (Surroundings.DistanceTo(CheckedPoint) is { } distance)
            SetNear(distance < activeDistance);
    }

    /// <summary>Makes a check as soon as the level has a camera and no scene is loading.</summary>
    public static Routine WhenViewed(Action check)
    {
        while (Surroundings.View is null || GameStatus.isLoaded)
            yield return Wait.Frame;
        check();
    }

    /// <summary>Called at every check, also when nothing has changed.</summary>
    protected abstract void SetNear(bool near);

    protected virtual void StartFar() => SetNear(false);
}

namespace Kestrun.Art;

/// <summary>The handles by which a body is animated. It holds floats only, so any two can be blended.</summary>
public interface IPosture
{
    Pose Solve(Skeleton skeleton);
}

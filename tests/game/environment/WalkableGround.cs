namespace Kestrun.Game.Tests;

/// <summary>Where on a level's terrain anybody can stand, for the tests that look over its ground.</summary>
internal static class WalkableGround
{
    /// <summary>Degrees of the steepest ground that anybody walks on.</summary>
    public const float SteepestWalk = 46;

    /// <summary>Whether the terrain at a place slopes more steeply than anybody walks, across a metre round it.</summary>
    public static bool IsSteep(Terrain terrain, Vector3 place)
    {
        const float Step = 0.5f;
        var dx = terrain.HeightAt(place + new Vector3(Step, 0, 0)) - terrain.HeightAt(place - new Vector3(Step, 0, 0));
        var dz = terrain.HeightAt(place + new Vector3(0, 0, Step)) - terrain.HeightAt(place - new Vector3(0, 0, Step));
        return MathF.Sqrt(dx * dx + dz * dz) / (2 * Step) > MathF.Tan(float.DegreesToRadians(SteepestWalk));
    }
}

namespace Kestrun.Platform;

/// <summary>Where scenes come from.</summary>
public interface ISceneSource
{
    bool Has(string name);

    /// <summary>Called once a frame while a load waits, until it gives 1: how much of the scene's files has been read.</summary>
    float Prepare(string name);

    /// <summary>The scene's dormant roots with all their data filled in.</summary>
    /// <exception cref="ContentException">There is no such scene, or it cannot be built.</exception>
    IReadOnlyList<SceneObject> Build(string name);
}

/*
 * Starts a headless game for a test and gives derived classes short ways to fill its world and
 * move its clock. Define builds a template on a dormant object, Spawn or Pool brings it into play,
 * and Play steps whole frames. Dispose ends the test and fails it if the host gathered errors,
 * even when its own assertions held.
 */
namespace Kestrun.Game.Tests;

/// <summary>An empty world, with a few words for building guns, targets and pools in it.</summary>
public abstract class CombatFixture : IDisposable
{
    protected HeadlessHost Host { get; } = new(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));

    public void Dispose()
    {
        // The errors are copied before the host goes and asserted last, so that a failing
        // assertion still leaves the host disposed.
        string[] errors = [.. Host.Errors];
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected static Template Define(string name, Action<SceneObject>? build = null)
    {
        var root = SceneObject.CreateDormant(name);
        build?.Invoke(root);
        return new Template(root);
    }

    protected static Template Define<T>(Action<T>? setUp = null)
        where T : Component, new() => Define(typeof(T).Name, root => root.Add(setUp));

    protected static SceneObject Spawn(Template template, Vector3 position = default) =>
        Spawner.Spawn(template, position, Quaternion.Identity);

    protected static void Pool(Template template, int size) =>
        SceneObject.Create("Pool").Add<Spawner>(pool => pool.caches = [new() { prefab = template, cacheSize = size }]);

    /// <summary>A thin slab across the z axis that notes the hits on it.</summary>
    protected static Witness Slab(float z, string tag = Tags.Concrete, bool isTrigger = false)
    {
        var slab = SceneObject.Create(tag);
        (slab.Tag, slab.Transform.Position) = (tag, new Vector3(0, 0, z));
        slab.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new Vector3(4, 4, 0.05f), isTrigger));
        return slab.Add<Witness>();
    }

    protected static DamageInfo Hit(float damage, DamageType type = DamageType.Bullet, Vector3 direction = default) =>
        new(damage, direction, type, false, null);

    protected static int CountNamed(string name) =>
        Find.Roots.Count(root => root.IsActive && root.Name.StartsWith(name));

    /// <summary>
    /// Rounds up to whole frames, so that a wait is not cut short: 0.1 s at 0.03 s a frame plays 4
    /// frames.
    /// </summary>
    protected void Play(float seconds) => Host.Step((int)MathF.Ceiling(seconds / Host.FrameSeconds));
}

namespace Kestrun.Scenarios;

/// <summary>
/// Follows the hero's rounds in flight, frame by frame, and tells what each ended on: the first thing along its way from
/// where it was last seen in flight, or nothing.
/// </summary>
public sealed class HeroRounds
{
    private const float Reach = 10;

    private readonly Dictionary<UniversalBullet, Vector3> flying = [];

    /// <summary>
    /// Called every frame: the rounds fired by whom <paramref name="hero"/> gives that ended since, with what each struck. It
    /// is asked only while rounds fly, since before the level is in there is nobody to ask.
    /// </summary>
    public List<CastHit?> Landed(Func<Transform?> hero)
    {
        foreach (var bullet in Find.All<UniversalBullet>())
            if (bullet.Object.IsActiveInHierarchy && !bullet.hasHit && bullet.fromWhom == hero())
                flying[bullet] = bullet.Transform.Position;
        var landed = new List<CastHit?>();
        foreach (var (bullet, last) in flying.ToList())
        {
            if (bullet.Object.IsActiveInHierarchy && !bullet.hasHit)
                continue;
            flying.Remove(bullet);
            bool hit = Physics.Raycast(
                last,
                bullet.Transform.Forward,
                out var end,
                Reach,
                bullet.bulletLayerMask,
                false
            );
            landed.Add(hit ? end : null);
        }
        return landed;
    }
}

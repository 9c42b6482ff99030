/*
 * Walks to two spawners in turn and lets time do the rest, since the hero fires no shot. The
 * phantoms must count as killed without him, and the infected must be hurt by its own way down.
 */
namespace Kestrun.Scenarios;

/// <summary>Raiders who fade when nobody comes to fight, and an infected who walks off a ledge.</summary>
public sealed class EastScenario : CreaturesScenario
{
    public override string Name => "creatures/east";

    protected override void Play()
    {
        UntilInControl();
        var phantoms = SpawnerNamed("PhantomSpawner");
        WalkTo(62, -26);
        WalkTo(62, -21, near: 0.3f);
        Until(() => phantoms.arr.Count == 1, within: 2);
        var first = phantoms.arr[0];
        Face(first.Transform.Position + Vector3.Up);
        Screenshot("phantom");
        // None may go in the first 17 seconds; both must be counted within the 30 after.
        Throughout(seconds: 17, () => phantoms.killedEnemies == 0);
        Until(() => phantoms.killedEnemies == 2, within: 30);

        var ledge = SpawnerNamed("LedgeSpawner");
        WalkTo(72, 40);
        WalkTo(60, 70);
        Until(() => ledge.arr.Count == 1, within: 2);
        var infected = ledge.arr[0].Get<CharacterDamage>()!;
        Until(() => infected.hitPoints < infected.maximumHitPoints, within: 15);
        // Read at the first loss, so one fall must cost about half: 40 to 60 of 100 passes.
        ExpectNear(infected.hitPoints / infected.maximumHitPoints, 0.5f, 0.1f);
    }
}

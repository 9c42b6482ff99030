/*
 * Waits by day near a spawner that must stay empty, then has the hero use a bed until late in the
 * day, when three monsters must appear and hurt him.
 */
namespace Kestrun.Scenarios;

public sealed class NightScenario : CreaturesScenario
{
    public override string Name => "creatures/night";

    protected override void Play()
    {
        UntilInControl();
        var spawner = SpawnerNamed("NightSpawner");
        WalkTo(12, -5);
        Throughout(seconds: 8, () => spawner.arr.Count == 0);

        WalkTo("Bed", near: 0.2f, until: () => Player.IsHudHidden);
        Until(() => Sky.time > 0.85f, within: 15);
        Until(() => spawner.arr.Count == 3, within: 10);
        UntilInControl();
        Face(spawner.arr[0].Transform.Position + Vector3.Up);
        Screenshot("monsters");
        Until(() => HeroHealth < 100, within: 20);
    }
}

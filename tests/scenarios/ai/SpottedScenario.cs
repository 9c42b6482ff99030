/*
 * Play first comes up behind the patroller to within 12 m and stays unnoticed for a second, then
 * goes round to his front to be seen. From there it times how the alarm reaches the comrade, and
 * ends when the hero is hurt.
 */
namespace Kestrun.Scenarios;

/// <summary>A patrol does not notice the player behind it; it does in front, and brings its comrade.</summary>
public sealed class SpottedScenario : PeopleScenario
{
    public override string Name => "ai/spotted";

    protected override void Play()
    {
        UntilInControl();
        var (patroller, comrade) = (Enemy("Patroller"), Enemy("Comrade"));
        WalkTo(48, 8);
        WalkTo(48, 26, until: () => Gap(patroller, HeroPosition) <= 12);
        Throughout(1, () => !patroller.wasDetected);
        Screenshot("behind");

        WalkTo(41, 33);
        WalkTo(41, 50, until: () => patroller.wasDetected);
        Expect(patroller.wasDetected);
        // Two spells of 0.4 s without notice and a last wait of up to 0.4 s put the comrade's
        // alarm about 0.8 s to 1.2 s after the patroller's.
        Throughout(0.4f, () => !comrade.wasDetected);
        Expect(IsSaying(patroller, [.. patroller.detectionSound, .. patroller.beforeShootSound]));
        Throughout(0.4f, () => !comrade.wasDetected);
        Until(() => comrade.wasDetected, within: 0.4f);

        Face(patroller.lookFrom.Position);
        // Read before the firing starts, so that a hit from the first burst counts too.
        var before = HeroHealth;
        Until(() => patroller.Get<AIWeapons>()!.IsFiring, within: 5);
        Screenshot("fire");
        Until(() => HeroHealth < before, within: 15);
    }
}

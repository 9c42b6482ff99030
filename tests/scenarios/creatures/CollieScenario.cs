/*
 * Follows one collie through its dealings with the player: it greets him, runs after him, fights
 * the kennel's dogs and comes back. The hero draws a rifle but is never told to fire, so the
 * kennel must be emptied without his shots.
 */
namespace Kestrun.Scenarios;

public sealed class CollieScenario : CreaturesScenario
{
    public override string Name => "creatures/collie";

    protected override void Play()
    {
        UntilInControl();
        TakeRifle();
        var spawner = SpawnerNamed("CollieSpawner");
        WalkTo(8, 6);
        Until(() => spawner.arr.Count == 1, within: 3);
        var collie = spawner.arr[0].Get<AnimalAI>()!;
        Until(() => IsHeard(collie.playerDetectionSound), within: 10);
        Expect(DistanceTo(collie) < 3.5f, "the greeting where the collie stops");
        Until(() => collie.Body.velocityMagnitude < 0.1f, within: 2);
        Face(collie.lookFrom.Position);
        Screenshot("greeting");

        var ran = false;
        // The false at the end keeps the walk going to its goal, while each check still notes
        // whether the collie has exceeded a speed of 4; once is enough.
        WalkTo(0, 22, until: () => (ran |= collie.Body.velocityMagnitude > 4) && false);
        Expect(ran, "the collie to run after the player");

        var kennel = SpawnerNamed("KennelSpawner");
        Until(() => kennel.arr.Exists(dog => dog.Get<CharacterDamage>()!.hitPoints < 40), within: 20);
        Screenshot("fight");
        Until(() => kennel.arr.Count == 0, within: 30);
        WalkTo(0, 8);
        Until(() => DistanceTo(collie) < 7, within: 20);
    }
}

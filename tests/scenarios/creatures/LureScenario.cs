/*
 * Starts a quest that changes how far a hunter may stray from the player, then draws three dogs
 * over a drop. Their fall must complete the quest and pay 100 without counting as kills, and the
 * hunter must get his usual distance back.
 */
namespace Kestrun.Scenarios;

public sealed class LureScenario : CreaturesScenario
{
    public override string Name => "creatures/pit";

    protected override void Play()
    {
        UntilInControl();
        var game = GameStatus.instance;
        WalkTo(20, -4);
        var hunter = Find.First<PlayerDistancesManager>()!.Get<FriendlyAI>()!;
        // Must be read before the quest starts, which replaces it.
        var usualLeash = hunter.maxDistanceToPlayer;
        StartQuest("PitGiver");
        Expect(hunter.maxDistanceToPlayer != usualLeash, "the hunter to keep the quest's distance");
        var pack = SpawnerNamed("PitSpawner");
        WalkTo(42, 15);
        Until(() => pack.arr.Count == 3, within: 3);
        Throughout(seconds: 2, () => game.completedQuestsCounter == 0);

        var dogs = pack.arr.ToList();
        var money = GameStatus.levelScore;
        WalkTo(new Vector3(42, 5, 26));
        Until(() => dogs.Exists(dog => dog.Transform.Position.Y < 4), within: 10);
        Screenshot("falling");
        Until(() => game.completedQuestsCounter == 1, within: 10);
        // Holding at 1 shows that three dogs falling do not complete it more than once.
        Throughout(seconds: 3, () => game.completedQuestsCounter == 1);
        ExpectEqual(GameStatus.levelScore, money + 100);
        ExpectEqual(GameStatus.enemiesKilled, 0);
        ExpectEqual(hunter.maxDistanceToPlayer, usualLeash);
    }
}

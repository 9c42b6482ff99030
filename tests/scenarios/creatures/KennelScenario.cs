/*
 * Wakes a kennel of three dogs and follows them from arrival through growl, leap and bite to their
 * deaths by rifle. Animation clips are checked on one dog, then the rest are cleared and the
 * score, kills and lives compared with values read after the first bite.
 */
namespace Kestrun.Scenarios;

public sealed class KennelScenario : CreaturesScenario
{
    public override string Name => "creatures/kennel";

    protected override void Play()
    {
        UntilInControl();
        TakeRifle();
        var kennel = SpawnerNamed("KennelSpawner");
        ExpectEqual(kennel.arr.Count, 0);

        WalkTo(0, 24);
        Until(() => kennel.arr.Count == 3, within: 2);
        Expect(Find.All<ParticleEmitter>().Exists(effect => effect.Object.Name == "Cloud"), "a cloud of dust");
        // A list of its own, so the dogs can still be asked about whatever the spawner does to its
        // list.
        var dogs = kennel.arr.ConvertAll(dog => dog.Get<AnimalAI>()!);
        WaitSeconds(0.3f);
        Screenshot("arrival");
        Until(() => dogs.Exists(dog => dog.wasDetected && IsHeard(dog.growlSound)), within: 10);

        Until(() => dogs.Exists(dog => dog.attack && dog.Body.cm!.IsJumping()), within: 15);
        WaitSeconds(0.2f);
        Screenshot("leap");
        Until(() => HeroHealth < 100, within: 5);

        // The baseline for the end: three kills must add 30 in all and cost no life.
        var (money, lives) = (GameStatus.levelScore, Hero.playerHealth.lives);
        // A dog can die before its hit clip shows, when a second round follows the first within a frame or two; of the
        // three, the nearest that shows it is the one followed to its death.
        AnimalAI? first = null;
        // MinBy gives null once no dog lives, which ends the loop with first still null and fails
        // the check below.
        while (first is null && dogs.Where(dog => !dog.Body.IsDead).MinBy(DistanceTo) is { } next)
        {
            ShootUntil(next.Object, () => Plays(next, "Hit") || next.Body.IsDead);
            if (Plays(next, "Hit"))
                first = next;
        }
        Expect(first is not null, "a hit clip");
        ShootUntilDead(first!.Object);
        Expect(Plays(first, "Death"), "a death clip");
        Clear(kennel);
        WaitSeconds(2);
        Screenshot("dead");
        ExpectEqual(GameStatus.enemiesKilled, 3);
        ExpectEqual(GameStatus.levelScore, money + 30);
        ExpectEqual(LevelStatus.enemyAliveCount, 0);
        ExpectEqual(Hero.playerHealth.lives, lives);
    }

    /// <summary>
    /// Matches part of the clip's name, case included, and only clips that are enabled.
    /// </summary>
    private static bool Plays(AnimalAI dog, string kind) =>
        dog.Body.a!.States.Any(clip => clip.Enabled && clip.Name.Contains(kind));
}

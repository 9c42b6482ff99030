namespace Kestrun.Scenarios;

/// <summary>
/// Somebody new to the game, past the church, goes on by the radar's route line to the farm for the fuel, on to the
/// checkpoint at the boom and into the gorge, fighting whoever shows on the screen with the mouse at a person's speed. The
/// farm's dogs and gunmen and the checkpoint's raiders come at him a few at a time and not as one pack, and he loses no
/// more than one life at either.
/// </summary>
public sealed class FarmAndCheckpointNewcomerScenario : CampaignScenario
{
    /// <summary>How many may be after him at once: more than that, dogs and guns together, and he cannot turn to them all.</summary>
    private const int Pack = 3;

    public override string Name => "campaign/farm-and-checkpoint-newcomer";

    protected override void Play()
    {
        UpToQuest(Level01, 3);
        Fight("at the farm", () => QuestOver(3));
        UntilQuest(3, QuestState.Done, within: 30);
        UntilQuest(4, QuestState.Activated, within: 60);
        Fight("at the checkpoint", () => QuestOver(4));
        Until(() => LevelStatus.instance.unlocked, within: 30);
        UntilInControl();
        Fight("on the way into the gorge", () => LevelStatus.instance.busy);
    }

    private static bool QuestOver(int index) =>
        GameStatus.instance.CurrentLevel.quests[index].questState is QuestState.Completed or QuestState.Done;

    private void Fight(string where, Func<bool> until)
    {
        var (most, at) = (0, Vector3.Zero);
        var deaths = new List<string>();
        var wasDead = false;
        LosingAtMostOneLife(where, () => PlayAsNewcomer(
                () =>
                {
                    var after = Attackers().ToList();
                    if (!Hero.isDead && after.Count > most)
                        (most, at) = (after.Count, HeroPosition);
                    if (Hero.isDead && !wasDead)
                        deaths.Add(
                            string.Join(
                                ", ",
                                after.Select(one =>
                                    $"{one.Name} {Vector3.Distance(one.Transform.Position, HeroPosition):F0} m"
                                )
                            )
                        );
                    wasDead = Hero.isDead;
                    return until();
                },
                within: 600
            ));
        Console.WriteLine($"  {where}: at most {most} after him at once, at {at}");
        foreach (var death in deaths)
            Console.WriteLine($"    fell with after him: {death}");
        Expect(most <= Pack, $"no more than {Pack} after the newcomer at once {where}, but {most} were at {at}");
    }

    /// <summary>The enemies, beasts and gunmen, whose target is the hero.</summary>
    private static IEnumerable<SceneObject> Attackers() =>
        Find.AllTagged(Tags.Enemy)
            .Select(eye => eye.Transform.Root.Object)
            .Distinct()
            .Where(enemy => !IsDestroyed(enemy) && enemy.Get<CharacterBrain>()?.target?.Root == Hero.Transform.Root);
}

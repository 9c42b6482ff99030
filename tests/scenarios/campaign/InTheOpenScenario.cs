namespace Kestrun.Scenarios;

/// <summary>
/// The hero walks up to the farm, and later up the road to the checkpoint at the boom, as the story leads him, stops where
/// he is first hit and stands there in the open without firing back. Whoever is there may come at him as they will. From
/// full health he must live long enough to see where the fire comes from and get to cover.
/// </summary>
public sealed class InTheOpenScenario : CampaignScenario
{
    /// <summary>Seconds from the first hit to death, at the least.</summary>
    private const float LeastLife = 6;

    /// <summary>Seconds after which the stand is called off, alive.</summary>
    private const float LongestStand = 30;

    public override string Name => "campaign/in-the-open";

    protected override void Play()
    {
        StartAtLevel(Level01.Level);
        UntilLevel(Level01.Level);
        foreach (var index in Enumerable.Range(0, 3))
        {
            Level01.Quests[index]();
            UntilQuest(index, QuestState.Done, within: 30);
        }

        UntilQuest(3, QuestState.Activated, within: 60);
        List<string> faults = [];
        Stand("the farm", [(42, -15), (63, 2), (76, 4), (87, 5)], faults);
        Level01.Quests[3]();
        UntilQuest(3, QuestState.Done, within: 30);
        UntilQuest(4, QuestState.Activated, within: 60);
        Stand("the checkpoint", [(56, 45), (62, 48), (70, 58), (79, 69), (84.5f, 75), (92, 84)], faults);
        Expect(faults.Count == 0, string.Join("\n", faults));
    }

    private void Stand(string place, (float X, float Z)[] way, List<string> faults)
    {
        UntilInControl();
        var vitals = Hero.playerHealth;
        vitals.hitPoints = vitals.maximumHitPoints;
        float full = vitals.hitPoints;
        bool hit() => vitals.hitPoints < full;
        foreach (var (x, z) in way)
            if (!hit())
                WalkTo(x, z, near: 1, until: hit);
        Release("w", "a", "s", "d");
        Expect(hit(), $"the hero to come under fire on the way into {place}");

        var (start, from) = (Clock.RealTime, HeroPosition);
        var shooters = new HashSet<string>();
        Until(
            () => Hero.isDead || Clock.RealTime > start + LongestStand,
            within: LongestStand + 1,
            steer: () =>
            {
                foreach (var one in Attackers())
                    shooters.Add($"{one.Name} {Vector3.Distance(one.Transform.Position, HeroPosition):F0} m");
            }
        );
        float life = Clock.RealTime - start;
        Console.WriteLine(
            $"  {place}: hit first at {from}, {(Hero.isDead ? $"dead after {life:F1} s" : "alive")}; after him: {string.Join(", ", shooters.Take(12))}"
        );
        Screenshot(place.Replace(' ', '-'));
        if (Hero.isDead && life < LeastLife)
            faults.Add($"in the open at {place}, dead {life:F1} s after the first hit");
        UntilInControl();
    }

    private static IEnumerable<SceneObject> Attackers() =>
        Find.AllTagged(Tags.Enemy)
            .Select(eye => eye.Transform.Root.Object)
            .Distinct()
            .Where(enemy => !IsDestroyed(enemy) && enemy.Get<CharacterBrain>()?.target?.Root == Hero.Transform.Root);
}

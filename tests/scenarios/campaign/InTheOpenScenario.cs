namespace Kestrun.Scenarios;

/// <summary>
/// The hero goes on from the church to the farm, and later from the farm to the checkpoint at the boom, by the radar's
/// route line, and stands in the open without firing back: once where he is first hit, once in the farm's yard 11 m from
/// the farmhand after walking on under fire, and once 20 m from the checkpoint's sergeant with the others gone. Whoever is
/// there may come at him as they will. From full health he must live long enough to see where the fire comes from and get
/// to cover.
/// </summary>
public class InTheOpenScenario : CampaignScenario
{
    /// <summary>Seconds from the first hit to death, at the least.</summary>
    private const float LeastLife = 6;

    /// <summary>Seconds after which the stand is called off, alive.</summary>
    private const float LongestStand = 30;

    public override string Name => "campaign/in-the-open";

    protected override void Play()
    {
        UpToQuest(Level01, 3);
        List<string> faults = [];
        Stand("the farm", faults);
        // One who does not see where the first rounds come from walks on into the yard, with the dogs loose.
        Stand("the yard", faults, within: ("Farmhand", 11), wakes: null);
        Level01.Quests[3]();
        UntilQuest(3, QuestState.Done, within: 30);
        UntilQuest(4, QuestState.Activated, within: 60);
        Stand("the checkpoint", faults);
        Stand("the sergeant", faults, within: ("Sergeant", 20), wakes: one => one.Name == "Sergeant");
        Expect(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Walks by the line until he is hit or, with <paramref name="within"/>, until he is that near the one named: with
    /// <paramref name="wakes"/>, the enemies are switched off on the way and those that it chooses switched on there;
    /// without it, he walks on under fire. Then he stands, and the time runs from the first hit, or from there at full health
    /// for those switched on there.
    /// </summary>
    protected void Stand(
        string place,
        List<string> faults,
        (string Name, float Metres)? within = null,
        Func<SceneObject, bool>? wakes = null
    )
    {
        UntilInControl();
        var vitals = Hero.playerHealth;
        vitals.hitPoints = vitals.maximumHitPoints;
        float full = vitals.hitPoints;
        bool hit() => vitals.hitPoints < full;
        var asleep = wakes is null ? [] : StandDown();
        float? firstHit = null;
        bool there()
        {
            if (hit())
                firstHit ??= Clock.RealTime;
            if (within is not var (name, metres))
                return hit();
            var one = asleep.Find(one => one.Name == name) ?? Named(name);
            return Vector3.Distance(one.Transform.Position, HeroPosition) < metres;
        }

        // By the corners of the radar's line, as it is drawn at the start, and on to its marker.
        foreach (var corner in RouteLine.Append(RadarTarget ?? HeroPosition).ToList())
            if (!there())
                WalkTo(corner.X, corner.Z, near: 1.5f, until: there);
        Expect(there(), $"the hero to come under fire on the way into {place}");
        Release("w", "a", "s", "d");
        foreach (var one in asleep)
            one.IsActive = wakes!(one);

        // Those switched on there find him at full health.
        if (wakes is not null)
            (vitals.hitPoints, firstHit) = (full, null);
        var (start, from) = (firstHit ?? Clock.RealTime, HeroPosition);
        var nearest = new Dictionary<string, float>();
        Until(
            () => Hero.isDead || Clock.RealTime > start + LongestStand,
            within: LongestStand + 1,
            steer: () =>
            {
                foreach (var one in Attackers())
                    nearest[one.Name] = MathF.Min(
                        nearest.GetValueOrDefault(one.Name, float.MaxValue),
                        Vector3.Distance(one.Transform.Position, HeroPosition)
                    );
            }
        );
        float life = Clock.RealTime - start;
        Console.WriteLine(
            $"  {place}: from {from}, {(Hero.isDead ? $"dead after {life:F1} s" : "alive")}; after him, as near as: "
                + string.Join(", ", nearest.Select(pair => $"{pair.Key} {pair.Value:F0} m"))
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

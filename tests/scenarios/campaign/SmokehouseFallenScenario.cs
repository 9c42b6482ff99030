namespace Kestrun.Scenarios;

/// <summary>
/// The harbour master's guards, shot from the boardwalk as a newcomer comes up it, fall clear of the smokehouse: no arm or
/// leg of what is left of them lies inside its walls or anything else that stands there.
/// </summary>
public sealed class SmokehouseFallenScenario : CampaignScenario
{
    /// <summary>Seconds for a body to come to rest after it falls.</summary>
    private const float Settling = 2;

    public override string Name => "campaign/smokehouse-fallen";

    protected override void Play()
    {
        StartAtLevel(Level01.Level);
        UntilLevel(Level01.Level);
        Level01.Quests[0]();
        UntilQuest(0, QuestState.Done);

        Advance(-56, -10);
        Advance(-92, -5.4f);
        // Each is looked at once he lies still, before the bodies of the first to fall are taken away.
        var seen = new HashSet<SceneObject>();
        var inside = new List<string>();
        foreach (var guard in (string[])["Sentry", "Cook", "Wader", "Jailer"])
        {
            Defeat(guard);
            WaitSeconds(Settling);
            foreach (var remains in Find.All<BloodPool>().Select(pool => pool.Object).Where(seen.Add))
                if (PartMeeting(remains) is { } meeting)
                    inside.Add(meeting);
        }
        Screenshot("fallen");

        Expect(seen.Count == 4, $"what is left of the four guards, not {seen.Count} bodies");
        Expect(inside.Count == 0, $"the fallen to lie clear of the camp, but {string.Join("; ", inside)}");
    }
}

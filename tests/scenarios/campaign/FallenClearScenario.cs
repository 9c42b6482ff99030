namespace Kestrun.Scenarios;

/// <summary>
/// The raiders who stand by a wall in Saltmarsh Landing, the harbour master's guards at the smokehouse and the farm's
/// keepers, shot as a newcomer comes up to them, fall clear of the walls: no arm or leg of what is left of them lies inside a
/// wall or anything else that stands there.
/// </summary>
public sealed class FallenClearScenario : CampaignScenario
{
    /// <summary>Seconds for a body to come to rest after it falls.</summary>
    private const float Settling = 2;

    /// <summary>
    /// Metres by which a body at rest lies into the floor or slab under it: contacts settle a centimetre deep, so a limb
    /// resting on a slab is not inside it.
    /// </summary>
    private const float Resting = 0.01f;

    private readonly HashSet<SceneObject> seen = [];
    private readonly List<string> inside = [];

    public override string Name => "campaign/fallen-clear";

    protected override void Play()
    {
        PastTheFirstQuest(Level01);

        // Up the boardwalk to the smokehouse.
        Advance(-56, -10);
        Advance(-92, -5.4f);
        LookAtTheFallen("smokehouse", "Sentry", "Cook", "Wader", "Jailer");
        foreach (var index in (int[])[1, 2])
        {
            Level01.Quests[index]();
            UntilQuest(index, QuestState.Done);
        }

        // Over the paddock to the barn.
        Advance(42, -15);
        Advance(63, 2);
        LookAtTheFallen("farm", "Farmhand", "Quartermaster");

        // Anybody else who falls on the way is looked at too.
        Expect(seen.Count >= 6, $"what is left of the six raiders, not {seen.Count} bodies");
        Expect(inside.Count == 0, $"the fallen to lie clear of the walls, but {string.Join("; ", inside)}");
    }

    /// <summary>Fights the named ones, and looks at each body once it lies still, before the first are taken away.</summary>
    private void LookAtTheFallen(string place, params string[] names)
    {
        foreach (var name in names)
        {
            Defeat(name);
            WaitSeconds(Settling);
            foreach (var remains in Find.All<BloodPool>().Select(pool => pool.Object).Where(seen.Add))
                if (PartMeeting(remains, Resting) is { } meeting)
                    inside.Add(meeting);
        }
        Screenshot(place);
    }
}

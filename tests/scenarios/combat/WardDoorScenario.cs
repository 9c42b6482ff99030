namespace Kestrun.Scenarios;

/// <summary>
/// The laboratory's ward, entered by its door from the atrium. A crawler on the ward's ceiling can come to hang just inside
/// the doorway, out of its own sight of a hero who stands in the door: there the south jamb and its casing beside him take
/// the room of a gun raised at it, and the lintel hides it from the atrium. The fighter must step into the ward to a spot
/// with room and shoot, as a person does, not stand in the doorway with his gun lowered.
/// </summary>
public sealed class WardDoorScenario : CampaignScenario
{
    /// <summary>In the doorway against its south jamb, on the atrium's side of the lintel.</summary>
    private static readonly Vector3 Doorway = new(-19.7f, LaboratoryFloor, 14.9f);

    /// <summary>
    /// On the ward's ceiling just beyond the end of the south jamb's casing, clear of it by a hand's breadth, so that the
    /// casing stands between the gun raised from the door and its body.
    /// </summary>
    private static readonly Vector3 BehindTheLintel = new(-21.75f, 8.38f, 15);

    /// <summary>Seconds that the hero may take to kill it.</summary>
    private const float Fight = 30;

    public override string Name => "combat/ward-door";

    protected override void Play()
    {
        StartAtLevel(Level03.Level);
        UntilLevel(Level03.Level);
        foreach (var quest in (ReadOnlySpan<int>)[0, 1])
        {
            Level03.Quests[quest]();
            UntilQuest(quest, QuestState.Done);
        }
        UntilInControl();
        LevelStatus.instance.TeleportPlayerWithControl(Doorway);
        UntilInControl();
        Look(new Vector3(-1, 0, 0).Heading);

        // One of the ward's two crawlers hangs where one was seen to stay, behind the lintel and out of its own sight of him,
        // and waits there.
        var crawlers = Find.All<AnimalAI>()
            .Where(brain =>
                brain.Object.Get<CharacterMotor>() is { upsidedown: true } && brain.Transform.Position.X < -20
            )
            .Select(brain => brain.Object)
            .ToList();
        ExpectEqual(crawlers.Count, 2);
        crawlers[1].IsActive = false;
        var crawler = crawlers[0];
        crawler.Transform.Position = BehindTheLintel;
        crawler.Get<AnimalAI>()!.Enabled = false;
        crawler.Get<CharacterMotor>()!.Enabled = false;
        WaitSeconds(1);
        Screenshot("crawler-behind-the-lintel");

        var end = Clock.RealTime + Fight;
        while (!IsDestroyed(crawler) && Clock.RealTime < end)
            Kill(crawler);
        Screenshot("crawler-killed");
        Expect(
            IsDestroyed(crawler),
            $"the crawler at {crawler.Transform.Position} to be killed by the hero at {HeroPosition}"
        );
    }
}

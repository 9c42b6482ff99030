namespace Kestrun.Scenarios;

/// <summary>
/// Somebody new to the game plays the first level: he follows the radar's route line, fights whoever shows on the screen
/// with the mouse at a person's speed, and walks up to what the task asks for once he sees it. He finishes with lives to
/// spare, in the afternoon light that turns to dusk.
/// </summary>
public sealed class NewcomerScenario : CampaignScenario
{
    private const int LivesToSpare = 2;

    /// <summary>The times of day between which each quest begins: in the afternoon, and by dusk at the latest.</summary>
    private const float Afternoon = 0.58f;
    private const float Dusk = 0.8f;

    public override string Name => "campaign/newcomer";

    private static GameStatus Game => GameStatus.instance;

    protected override void Play()
    {
        StartNewGame();
        (string[] Things, Action? Then)[] quests =
        [
            (["Pistol"], null),
            (["Shotgun"], LeadTheHarbourMasterHome),
            (["Rifle", "Radio"], null),
            (["Fuel"], null),
            ([], null),
        ];

        foreach (var (index, (things, then)) in quests.Index())
        {
            UntilQuest(index, QuestState.Activated, within: 60);
            Screenshot($"quest{index}-begins");
            Expect(
                Sky.time is > Afternoon and < Dusk,
                $"quest {index} to begin between afternoon and dusk, not at {Sky.GetTime(-1, false)}"
            );
            PlayAsNewcomer(
                () => Game.CurrentLevel.quests[index].questState is QuestState.Completed or QuestState.Done,
                goal: () => ThingOnScreen(things)
            );
            then?.Invoke();
            UntilQuest(index, QuestState.Done, within: 30);
        }

        // The gate opens in a cut-scene, and then the line leads into the gorge.
        Until(() => LevelStatus.instance.unlocked, within: 30);
        UntilInControl();
        Screenshot("gate-open");
        PlayAsNewcomer(() => LevelStatus.instance.busy);
        UntilScene("Score", within: 90);
        Expect(
            Hero.playerHealth.lives >= LivesToSpare,
            $"the newcomer to keep {LivesToSpare} lives, not {Hero.playerHealth.lives}"
        );
    }

    /// <summary>After her guards are gone, the task says to lead her back; he goes to her, then follows the line home.</summary>
    private void LeadTheHarbourMasterHome()
    {
        Until(() => Find.Named("HarbourMaster") is not null, within: 10);
        var hostage = Named("HarbourMaster");
        bool home() => Game.CurrentLevel.quests[1].questState == QuestState.Done;
        PlayAsNewcomer(
            () => home() || (hostage.Transform.Position - HeroPosition).Flat.Length() < 2.5f,
            goal: () => hostage.Transform.Position
        );
        WaitSeconds(2);
        PlayAsNewcomer(home);
    }

    /// <summary>The nearest of the things that the task asks for, once it shows on the screen.</summary>
    private static Vector3? ThingOnScreen(string[] names) =>
        Find
            .Roots.Where(thing => names.Contains(thing.Name) && thing.IsActiveInHierarchy && IsInSight(thing))
            .Select(thing => (Vector3?)thing.Transform.Position)
            .FirstOrDefault();

    private static bool IsInSight(SceneObject thing)
    {
        const float Reach = 25;
        var camera = Hero.tpsCam.cameraR;
        var point = thing.Transform.Position + Vector3.Up * 0.2f;
        return Vector3.Distance(point, camera.Transform.Position) < Reach
            && camera.WorldToViewport(point) is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 };
    }
}

namespace Kestrun.Scenarios;

/// <summary>The whole campaign with keyboard and mouse, from the start menu to the stored high score.</summary>
public sealed class StoryScenario : CampaignScenario
{
    public override string Name => "story";

    protected override void Play() => PlayStory();
}

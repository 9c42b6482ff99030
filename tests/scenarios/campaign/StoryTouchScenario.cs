/*
 * Plays Level01's walkthrough by touch, which takes two overrides that belong together: Device
 * reports a touch screen, and CreateHands supplies the hands that use it.
 */
namespace Kestrun.Scenarios;

public sealed class StoryTouchScenario : CampaignScenario
{
    public override string Name => "story-touch";

    protected override DeviceFacts Device => new() { HasTouchScreen = true };

    protected override Hands CreateHands() => new TouchHands();

    protected override void Play()
    {
        StartAtLevel(Level01.Level);
        PlayLevel(Level01);
    }
}

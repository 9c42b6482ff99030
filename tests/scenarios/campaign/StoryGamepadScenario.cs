/*
 * Plays Level01's walkthrough by gamepad: only the hands from CreateHands differ, the steps are
 * those of campaign/level01.
 */
namespace Kestrun.Scenarios;

public sealed class StoryGamepadScenario : CampaignScenario
{
    public override string Name => "story-gamepad";

    protected override Hands CreateHands() => new GamepadHands();

    protected override void Play()
    {
        StartAtLevel(Level01.Level);
        PlayLevel(Level01);
    }
}

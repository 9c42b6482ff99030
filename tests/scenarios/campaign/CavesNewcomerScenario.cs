namespace Kestrun.Scenarios;

/// <summary>
/// Somebody new to the game crosses the sea caves from the arrival: he follows the radar's route line through the west
/// grotto and the cavern to the battery in its nook, and back past the nest to the arch in the north cave, fighting whatever
/// shows on the screen with the mouse at a person's speed. A crawler that shows down the tunnel from the arrival, too far
/// off to notice him or to be hit, once held him there until his rifle was empty. He gets to each goal in the time that its
/// way allows, and loses no more than one life on the way.
/// </summary>
public sealed class CavesNewcomerScenario : CampaignScenario
{
    private const float ToTheBattery = 90;
    private const float ToTheArch = 120;

    public override string Name => "campaign/caves-newcomer";

    protected override void Play()
    {
        PastTheFirstQuest(Level03);
        LosingAtMostOneLife("in the caves", () =>
        {
            PlayAsNewcomer(() => Find.Named("Battery") is not { IsActiveInHierarchy: true }, within: ToTheBattery);
            Screenshot("battery");
            PlayAsNewcomer(() => GameStatus.currQuestIndex == 2, within: ToTheArch);
            Screenshot("laboratory");
        });
    }
}

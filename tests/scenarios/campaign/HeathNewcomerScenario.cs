namespace Kestrun.Scenarios;

/// <summary>
/// Somebody new to the game crosses the heath from the sawmill: he follows the radar's route line into the weigh house for
/// the gate card, out of its door and round it to the gate, fighting whoever shows on the screen with the mouse at a
/// person's speed, and walks through the gate once it stands open. He gets there in the time that the way allows, and
/// loses no more than one life on the way.
/// </summary>
public sealed class HeathNewcomerScenario : CampaignScenario
{
    private const float ToTheCard = 90;
    private const float ThroughTheGate = 60;

    public override string Name => "campaign/heath-newcomer";

    protected override void Play()
    {
        PastTheFirstQuest(Level02);
        LosingAtMostOneLife("on the heath", () =>
        {
            Until(() => Find.First<Radar>()?.target?.Object.Name == "GateCard", within: 20);
            PlayAsNewcomer(() => Find.First<Radar>()!.target?.Object.Name == "GateDoors", within: ToTheCard);
            Screenshot("card");

            var doors = Named("GateDoors").Get<Doors>()!;
            PlayAsNewcomer(
                () => GameStatus.currQuestIndex == 1,
                goal: () => doors.closed ? null : doors.Transform.Position + new Vector3(0, 0, 5),
                within: ThroughTheGate
            );
            Screenshot("inside-the-gate");
        });
    }
}

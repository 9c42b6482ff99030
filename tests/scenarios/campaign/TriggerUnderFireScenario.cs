namespace Kestrun.Scenarios;

/// <summary>
/// At the heath's gate the guard's rounds make the hero flinch again and again. The trigger, pressed while he flinches and
/// held down, fires once the gun is steady between the flinches, as it does for one who presses it between them.
/// </summary>
public sealed class TriggerUnderFireScenario : CampaignScenario
{
    private const float Holding = 3;
    private const int LeastRounds = 5;

    public override string Name => "campaign/trigger-under-fire";

    protected override void Play()
    {
        StartAtLevel(Level02.Level);
        UntilLevel(Level02.Level);
        Level02.Quests[0]();
        UntilQuest(0, QuestState.Done);
        WaitSeconds(5);
        WalkTo(56, 14);
        WalkTo(44, 32);
        var guard = Named("Gatekeeper");
        Press(Buttons.Zoom);
        Face(AimPoint(guard));
        Until(() => Hero.tpsAnim.damage, within: 10);

        var gun = Hero.CurrentGun!;
        int loaded = gun.bulletsLeft;
        Press(Buttons.Fire1);
        WaitSeconds(Holding);
        int fired = loaded - gun.bulletsLeft;
        Release(Buttons.Fire1, Buttons.Zoom);
        Expect(fired >= LeastRounds, $"the held trigger to fire {LeastRounds} rounds in {Holding} s, not {fired}");
    }
}

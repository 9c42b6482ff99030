namespace Kestrun.Scenarios;

/// <summary>A hostage led into the rescue volume pays once and takes up a new life.</summary>
public sealed class RescueScenario : PeopleScenario
{
    public override string Name => "ai/rescue";

    protected override void Play()
    {
        UntilInControl();
        var hostage = Friend("Hostage");
        WalkTo(-52, -50);
        Until(() => Gap(hostage, HeroPosition) < 4);
        WalkTo(-34, -54);
        Until(() => GameStatus.levelScore == 250);
        ExpectEqual(InfoLine.Text, "Citizen saved, money + 250");
        Screenshot("saved");

        WalkTo(-36, -44);
        var refuge = LevelStatus.FindClosest(HeroPosition, "Saved")!;
        Until(() => Gap(hostage, refuge.Transform.Position) < 1.5f, within: 40);
        ExpectEqual(GameStatus.levelScore, 250);
    }
}

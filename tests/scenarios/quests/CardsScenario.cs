namespace Kestrun.Scenarios;

/// <summary>A quest opens with a movie at its own start point, and ends when the third lock is opened.</summary>
public sealed class CardsScenario : TrialScenario
{
    public override string Name => "quests/cards";

    protected override void Play()
    {
        UntilInControl();
        WalkTo("BlueCard", until: () => Hero.hasFirstKey);
        WalkTo("CottageLock", until: () => Hero.firstKeyUsed);
        WalkTo(-26, 1);
        TakeQuest("CardsGiver");
        Expect(LevelStatus.introIsPlaying);
        UntilInControl();
        ExpectNear(Vector3.Distance(HeroPosition, Named("Start").Transform.Position), 0, 0.5f);
        Until(() => Find.Named("HostagesHuntersRespawns") is { Transform.Children.Length: 4 });

        WalkTo(-43, -9, until: () => Hero.hasSecondKey);
        WalkTo(-37, -9, until: () => Hero.hasThirdKey);
        WalkTo(-43.4f, -14, until: () => Hero.secondKeyUsed);
        Until(() => !Named("YellowDoors").Get<Doors>()!.closed);
        Screenshot("doors");
        Expect(!IsQuestDone);
        WalkTo(-36.6f, -14, until: () => Hero.thirdKeyUsed);
        Until(() => IsQuestDone, within: 1);
    }
}

/*
 * Uses three cards on three locks, the first before the quest is taken and the other two within
 * it. The opening movie must leave the hero at Start, and ReplaySwitch must play it again. The
 * radar then shows the way, and has no target once the quest is done.
 */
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
        // The pattern fails on null too, so this waits both for the object to appear and for it to
        // have exactly four children.
        Until(() => Find.Named("HostagesHuntersRespawns") is { Transform.Children.Length: 4 });
        Operate("ReplaySwitch");
        Until(() => LevelStatus.introIsPlaying, within: 1);
        UntilInControl();

        WalkTo(-43, -9, until: () => Hero.hasSecondKey);
        WalkTo(-37, -9, until: () => Hero.hasThirdKey);
        var radar = Find.First<Radar>()!;
        Until(() => radar.target?.Object.Name == "RedDoors", within: 0.5f);
        WalkTo(-43.4f, -14, until: () => Hero.secondKeyUsed);
        Until(() => !Named("YellowDoors").Get<Doors>()!.closed);
        Screenshot("doors");
        // Two of the three locks are used by now, so the quest must still be open.
        Expect(!IsQuestDone && IsShown("One lock to go."));
        WalkTo(-36.6f, -14, until: () => Hero.thirdKeyUsed);
        Until(() => IsQuestDone && radar.target is null, within: 1);
    }
}

namespace Kestrun.Scenarios;

/// <summary>Swapping the environment by a volume, by a respawn and by an alternate player's quest.</summary>
public sealed class SwapScenario : TinyStoryScenario
{
    public override string Name => "core/swaps";

    protected override void Play()
    {
        StartNewGame();
        SwapsAndComesBack();
        RespawnsInTheCheckpointsEnvironment();
        LendsControlToThePilot();
    }

    private void SwapsAndComesBack()
    {
        WalkTo("TakenPurse");
        Enter("ToCamp", "TrialCamp");
        Until(() => IsShown("The camp"));
        Screenshot("camp");
        Enter("ToField", "TrialField");
        Expect(
            Find.Named("TakenPurse") is null
                && Find.Named("LeftPurse") is not null
                && Find.Named("KeptBench") is not null
        );
    }

    private void RespawnsInTheCheckpointsEnvironment()
    {
        WalkTo("SecondCheckpoint");
        var checkpoint = Named("SecondCheckpoint").Get<Respawn>()!;
        Expect(Respawn.currentRespawn == checkpoint && IsNotice("Respawn activated"));
        WalkTo(-10, 4);
        Enter("ToCamp", "TrialCamp");
        WalkTo(-16, -14);
        WalkTo(20, -20);
        WalkTo("Rift", near: 0, until: () => Hero.isDead);

        Expect(Hero.isDead);
        Until(() => checkpoint.emitterRespawn2!.IsPlaying, within: 20);
        Screenshot("respawn");
        UntilInControl();
        Expect(Vector3.Distance(HeroPosition, checkpoint.Transform.Position) < 1.5f);
        ExpectEqual(("TrialField", 2, 1), (GameStatus.addLevel, LevelStatus.aiZone, GameStatus.playerDeaths));
    }

    private void LendsControlToThePilot()
    {
        Fetch(0);
        Fetch(1);
        var hero = Hero;
        WalkTo("PilotGiver", until: Manager.IsAnyQuestActive);
        Until(() => Hero != hero);
        var left = hero.Transform.Position;
        UntilInControl();
        ExpectEqual("TrialCamp", GameStatus.addLevel);
        Screenshot("pilot");

        WalkTo("Destination", until: () => GameStatus.fade);
        UntilQuest(3, QuestState.Done);
        UntilInControl();
        Expect(Hero == hero && Vector3.Distance(left, HeroPosition) < 0.5f);
        ExpectEqual("TrialField", GameStatus.addLevel);
    }

    private void Enter(string volume, string environment)
    {
        WalkTo(volume, until: () => GameStatus.addLevel == environment);
        UntilInControl();
        WaitFrames(5);
    }
}

/*
 * Plays its three parts in one game, so their order matters: each starts from the environment,
 * quests and deaths that the one before left. GameStatus.addLevel names the environment in place,
 * and Enter waits on it to know that a swap has happened. The first two parts both end in
 * TinyField, and the last must come back to it.
 */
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
        Enter("ToCamp", "TinyCamp");
        Until(() => IsShown("The camp"));
        Screenshot("camp");
        Enter("ToField", "TinyField");
        Expect(
            Find.Named("TakenPurse") is null
                && Find.Named("LeftPurse") is not null
                && Find.Named("KeptBench") is not null
        );
    }

    /// <summary>
    /// The checkpoint is activated in the field before he enters the camp and dies, so the respawn
    /// has to bring TinyField back as well as the hero. The count of one death holds only while no
    /// earlier part kills him.
    /// </summary>
    private void RespawnsInTheCheckpointsEnvironment()
    {
        WalkTo("SecondCheckpoint");
        var checkpoint = Named("SecondCheckpoint").Get<Respawn>()!;
        Expect(Respawn.currentRespawn == checkpoint && IsNotice("Respawn activated"));
        WalkTo(-18, -16); // round the first checkpoint
        Enter("ToCamp", "TinyCamp");
        WalkTo(-16, -14);
        WalkTo(20, -20);
        WalkTo("Rift", near: 0, until: () => Hero.isDead);

        Until(() => !Hero.isDead, within: 20);
        WaitSeconds(0.3f);
        Expect(checkpoint.emitterRespawn2!.ParticleCount > 0);
        Screenshot("respawn");
        UntilInControl();
        Expect(Vector3.Distance(HeroPosition, checkpoint.Transform.Position) < 1.5f);
        ExpectEqual(("TinyField", 2, 1), (GameStatus.addLevel, LevelStatus.aiZone, GameStatus.playerDeaths));
    }

    private void LendsControlToThePilot()
    {
        Fetch(0);
        Fetch(1);
        // Hero gives whoever is being played, so the first one is kept here to tell when control
        // passes to the pilot and when it returns.
        var hero = Hero;
        WalkTo("PilotGiver", until: Manager.IsAnyQuestActive);
        Until(() => Hero != hero);
        // Read once the pilot has taken over, this is where the hero was left; he must be found
        // within half a metre of it afterwards.
        var left = hero.Transform.Position;
        UntilInControl();
        ExpectEqual("TinyCamp", GameStatus.addLevel);
        Screenshot("pilot");

        WalkTo("Destination", until: () => GameStatus.fade);
        UntilQuest(3, QuestState.Done);
        UntilInControl();
        Expect(Hero == hero && Vector3.Distance(left, HeroPosition) < 0.5f);
        ExpectEqual("TinyField", GameStatus.addLevel);
    }

    private void Enter(string volume, string environment)
    {
        // The walk ends on the change of environment, not on reaching the middle of the volume.
        WalkTo(volume, until: () => GameStatus.addLevel == environment);
        UntilInControl();
        WaitFrames(5);
    }
}

namespace Kestrun.Scenarios;

/// <summary>The pilot's quest gives the pilot its own task from the moment he takes over, not the engineer's level task.</summary>
public sealed class PilotTaskScenario : CampaignScenario
{
    public override string Name => "campaign/pilot-task";

    protected override void Play()
    {
        StartAtLevel(Level02.Level);
        UntilLevel(Level02.Level);
        Level02.Quests[0]();
        Level02.Quests[1]();
        Until(() => Hero.Object.Name == "Pilot");
        UntilInControl();
        WaitSeconds(0.5f);

        Screenshot("pilot");
        ExpectEqual(Manager.CurrentLevel.quests[2].questTask, GameStatus.currLevelTask);

        // And after a new life.
        Hero.ApplyDamage(new DamageInfo(1000, Vector3.Zero, DamageType.Fall, false, null));
        Until(() => Hero.isDead);
        UntilInControl();
        WaitSeconds(5);
        Screenshot("pilot-new-life");
        ExpectEqual(Manager.CurrentLevel.quests[2].questTask, GameStatus.currLevelTask);

        // And so it does when the game goes on from the save.
        RestartAndContinue();
        Until(() => Hero.Object.Name == "Pilot");
        UntilInControl();
        WaitSeconds(0.5f);
        Screenshot("pilot-continued");
        ExpectEqual(Manager.CurrentLevel.quests[2].questTask, GameStatus.currLevelTask);
    }
}

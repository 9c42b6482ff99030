/*
 * Plays the first level as a list of quest steps followed by a way out, which Level01 hands over
 * as a Walkthrough. Each step walks, fights and collects through the shared helpers, and starts
 * from where the one before it left the hero. The steps must stay in the order of the quests,
 * because some of them wait on a quest by its index, counted from 0.
 */
namespace Kestrun.Scenarios;

public abstract partial class CampaignScenario
{
    protected Walkthrough Level01 =>
        new(
            "Level01",
            [ClearTheSquare, FreeTheHarbourMaster, FetchTheRadio, FindFuel, StormTheCheckpoint],
            DriveIntoTheGorge
        );

    /// <summary>Starts Level01, clears the square and hires the hunter, as the story has it before the smokehouse.</summary>
    protected void HireTheHunterAfterTheSquare()
    {
        PastTheFirstQuest(Level01);
        RecruitByKey("Hunter");
    }

    private void ClearTheSquare()
    {
        Collect("Pistol");
        Collect("FirstAid");
        Defeat("Lookout", "Brawler", "Looter");
    }

    private void FreeTheHarbourMaster()
    {
        Advance(-56, -10);
        Advance(-92, -5.4f);
        Screenshot("Level01-smokehouse");
        Defeat("Sentry", "Cook", "Wader", "Jailer");
        Collect("Shotgun");
        // This is the second step, so its quest has index 1; the hostage is looked up only once he
        // is there to be found.
        UntilQuest(1, QuestState.Completed);
        Until(() => Find.Named("HarbourMaster") is not null);
        var hostage = Named("HarbourMaster");
        Advance(hostage.Transform.Position, near: 2.5f);
        WaitSeconds(2);
        LeadHome(hostage);
        Collect("Home");
    }

    /// <summary>From the smokehouse to the inn, with the harbour master following.</summary>
    protected virtual void LeadHome(SceneObject hostage)
    {
        Advance(-56, -10);
        Advance(-30, -15);
        // The hero is already at about X -30, and waits here until the hostage, coming from the
        // west, has passed -40.
        Until(() => hostage.Transform.Position.X > -40, within: 60);
    }

    private void FetchTheRadio()
    {
        Advance(-6, 28);
        Advance(-24, 52);
        Screenshot("Level01-church");
        Collect("Rifle");
        Collect("Radio");
        // Index 2 is this step's own quest, so he fights off whatever comes until the game moves
        // on to another.
        HoldOut(until: () => GameStatus.currQuestIndex != 2);
    }

    private void FindFuel()
    {
        Advance(42, -15);
        Advance(63, 2);
        Screenshot("Level01-farm");
        Advance(76, 4);
        Collect("Fuel");
    }

    private void StormTheCheckpoint()
    {
        Advance(72, 6);
        GetIntoCar("DryPickup");
        // The car goes through these points in turn and is left short of the checkpoint, which is
        // then taken on foot.
        DriveAlong([(60, 18), (50, 31), (51, 39), (56, 45)], speed: 18);
        StopCar();
        GetOutOfCar();
        Advance(62, 48);
        Advance(64, 47);
        Screenshot("Level01-checkpoint");
        Defeat("Picket", "Bruiser", "LeftGuard", "RightGuard", "Rifleman", "Sergeant");
    }

    private void DriveIntoTheGorge()
    {
        // The way out opens only when the level is unlocked, so the drive waits for that.
        Until(() => LevelStatus.instance.unlocked);
        Advance(55, 41);
        GetIntoCar("DryPickup");
        DriveAlong([(70, 58), (79, 69), (84.5f, 75), (96.5f, 88.5f), (110, 105)], speed: 18, near: 4);
        // After the last point the key is held down to keep the car rolling until the level
        // reports itself busy, and is then let go so that it does not stay pressed afterwards.
        Press("w");
        Until(() => LevelStatus.instance.busy);
        Release("w");
    }
}

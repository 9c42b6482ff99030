/*
 * Plays the second level's five quests as a player would, by fixed map positions and object names.
 * PlayLevel calls the listed methods in turn and waits after each for the quest of that index to
 * be done, so each method starts where the one before it left the hero. Progress is read from
 * shared game state such as GameStatus, LevelStatus and Manager. EnterTheAdit comes after the last
 * quest and takes him out of the level.
 */
namespace Kestrun.Scenarios;

public abstract partial class CampaignScenario
{
    /// <summary>
    /// A method's place in the list is the quest index its caller waits for, so both must keep the
    /// same order: CarryThePowder, at 3, tests quests[3] itself.
    /// </summary>
    protected Walkthrough Level02 =>
        new(
            "Level02",
            [RunTheCoastRoad, BlowTheGenerator, BreakOutOfThePen, CarryThePowder, HoldTheAdit],
            EnterTheAdit
        );

    private void RunTheCoastRoad()
    {
        Collect("SpareRounds");
        Advance(-168, -120);
        Defeat("Gunner", "Driver");
        Collect("LayByVest");
        GetIntoCar("GunTruck");
        Tap("f");
        DriveAlong([(-118, -140), (-95, -135), (-72, -128), (-52, -136)]);
        Screenshot("Level02-road");
        DriveAlong([(-30, -150), (-5, -165), (20, -176), (50, -176), (80, -170), (104, -157)]);
        Screenshot("Level02-chase");
        DriveAlong([(125, -140), (144, -121), (158, -100), (164, -79), (163, -58), (156, -47)]);
        if (LevelStatus.vehicle)
            GetOutOfCar();
        Advance(150, -36, until: () => !Manager.IsAnyQuestActive());
    }

    private void BlowTheGenerator()
    {
        Advance(130, -19);
        Screenshot("Level02-sawmill");
        Advance(90, -3);
        Advance(66, 14);
        Screenshot("Level02-heath");
        Collect("HeathRounds");
        Collect("GateCard");
        PassDoors(30, 44.5f, beyond: 51);
        // Nothing up to the gate waits for this quest to begin, but from here on it must have.
        UntilQuest(1, QuestState.Activated);

        Collect("YardRounds");
        Screenshot("Level02-yard");
        Collect("OfficeFirstAid");
        Collect("OfficeRounds");
        Collect("PowerCard");
        Defeat("YardTurret", "PowerGuard", "Mechanic", "PowerTurret");
        PassDoors(68, 106.5f, beyond: 112);

        var charge = Named("Generator/Charge");
        Advance(charge.Transform.Position, near: 2.5f);
        Screenshot("Level02-generator");
        Tap(Buttons.Action);
        // The charge counts as set once its type has turned to DeactivateBomb. Only then does he
        // go back south of the doors, to z 104.
        Until(() => charge.Get<Bomb>()!.bombType == BombType.DeactivateBomb, within: 8);
        WalkTo(68, 104);
        Until(() => GameStatus.currQuestIndex == 2, within: 15);
    }

    private void BreakOutOfThePen()
    {
        // The hero changes here, so nothing is collected until Hero stands for the one named
        // Pilot.
        Until(() => Hero.Object.Name == "Pilot");
        Collect("GuardsPistol");
        Screenshot("Level02-pen");
        Collect("PenFirstAid");
        Defeat("Turnkey", "Bully", "Warder");
        Collect("PenCard");
        Advance(4, 102);
        WaitSeconds(2);
        Advance(4, 97, until: () => GameStatus.currQuestIndex != 2);
    }

    private void CarryThePowder()
    {
        Until(() => Find.Named("Powder") is not null);
        Defeat("Powderman", "Storeman");
        Collect("MagazineRounds");
        // Each turn carries one load, and its walk ends when switched goes false. The half second
        // gives the quest's state time to change before it is tested again.
        while (Manager.CurrentLevel.quests[3].IsUnderWay)
        {
            Collect("Powder");
            Collect("Bags");
            Advance(38, 123, until: () => !Hero.tpsAnim.switched);
            WaitSeconds(0.5f);
        }
    }

    private void HoldTheAdit()
    {
        UntilQuest(4, QuestState.Activated);
        Expect(!Hero.tpsAnim.switched, "the bags to have been handed over");
        Collect("AditVest");
        Advance(40, 120);
        Advance(38, 116);
        // Waits for somebody to come, so that the picture has the siege in it.
        HoldOut(until: () => NearestThreat() is not null);
        Screenshot("Level02-siege");
        // A life lost here begins again at the power checkpoint, out of sight of the adit: he goes back up to hold it.
        HoldOut(until: () => LevelStatus.questsCompleted || Hero.isDead, patience: 90);
        while (!LevelStatus.questsCompleted)
        {
            Advance(38, 116, until: () => LevelStatus.questsCompleted);
            HoldOut(until: () => LevelStatus.questsCompleted || Hero.isDead, patience: 90);
        }
    }

    private void EnterTheAdit()
    {
        Until(() => LevelStatus.instance.unlocked);
        WaitSeconds(1);
        Screenshot("Level02-blast");
        Advance(38, 122);
        WalkStraightTo(Named("Tunnel").Transform.Position, until: () => LevelStatus.instance.busy);
    }

    /// <summary>Shows a card at a lock, waits for its doors, and goes north through them.</summary>
    private void PassDoors(float x, float z, float beyond)
    {
        Advance(x, z);
        WaitSeconds(2);
        Advance(x, beyond);
    }
}

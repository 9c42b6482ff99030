/*
 * Follows quests from the giver through their objectives to completion and reward. A visit to a
 * Quest either starts it or explains a refusal, and a QuestStatus then watches kills, items or
 * spawners while time passes. Activate and Manager.QuestCompleted bypass the giver and the
 * objectives where a test is about something else. Counts in GameStatus are shared, and kills are
 * measured from the start of the quest, so the order in which a test sets them matters.
 */
namespace Kestrun.Game.Tests;

public sealed class QuestFlowTests : QuestTest
{
    /// <summary>
    /// Pairs each expected sentence with the setup that must cause it, changing the giver or the
    /// shared hero and sky. The window 0.75 to 0.25 wraps past midnight, so noon at 0.5 lies
    /// outside it. The sentence with two spaces comes from inventory index 99, for which no name is
    /// found.
    /// </summary>
    private static readonly Dictionary<string, Action<Quest>> Refusals = new()
    {
        ["You are infected! Heal yourself to start the quest"] = _ =>
            (Hero.playerHealth.infected, Hero.playerHealth.hitPoints) = (true, 10),
        ["You need at least 500 hitpoints to start the quest"] = giver => giver.requiredHealth = 500,
        ["To start the quest, get Harpoon firstly"] = giver =>
        {
            (giver.requiredWeapons, giver.requiredInventory) = ([3], [0]);
            (Hero.weapons[3].hasWeapon, Hero.weapons[3].weaponName) = (false, "Harpoon");
        },
        ["To start the quest, get  firstly"] = giver => giver.requiredInventory = [99],
        ["Return here between 18:00 and 06:00"] = giver =>
            (giver.requiredMinTime, giver.requiredMaxTime, Sky.time) = (0.75f, 0.25f, 0.5f),
        ["You need 2 recruits to start the quest"] = giver => giver.requiredRecruits = 2,
    };

    /// <summary>
    /// Passes the keys alone, so that a test case is named by a plain string and looks up its setup
    /// itself.
    /// </summary>
    public static TheoryData<string> Sentences => [.. Refusals.Keys];

    [Fact]
    public void AWeaponSlotOutsideTheListCountsAsNotHeld()
    {
        Visit(Make<Quest>(giver => giver.requiredWeapons = [99]));

        Assert.StartsWith("To start the quest, get", InfoLine);
        Assert.False(Manager.IsAnyQuestActive());
    }

    [Theory]
    [MemberData(nameof(Sentences))]
    public void AGiverExplainsItsFirstUnmetCondition(string sentence)
    {
        Visit(Make(Refusals[sentence]));
        Pass(2.1f);

        Assert.Equal((sentence, sentence), (InfoLine, GameStatus.currLevelTask));
        Assert.False(Manager.IsAnyQuestActive());
    }

    [Fact]
    public void AQuestIsGivenMetCountingFromItsStartAndHandedInForOneReward()
    {
        GameStatus.enemiesKilled = 10;
        var giver = Make<Quest>();
        Visit(giver);
        // Leaving first makes the later visit a new entry, which hands the quest in.
        Visit(giver, isInside: false);
        var goal = SceneObject.Create("Goal");
        Make<QuestStatus>(status =>
            (
                status.needToKillAllEnemies,
                status.questEnemies,
                status.questCompletionReward,
                status.useQuestGoal,
                status.questGoal
            ) = (true, 3, 70, true, goal)
        );
        // Lets the controller note the 10 earlier kills, so 12 counts as only 2 of the 3 needed
        // and 13 as met.
        Pass(0.1f);

        GameStatus.enemiesKilled = 12;
        Pass(1);
        Assert.False(goal.IsActive);
        GameStatus.enemiesKilled = 13;
        Pass(1);
        Assert.True(goal.IsActive);

        Visit(giver);
        Assert.Equal(
            (QuestState.Done, 70, false),
            (Manager.CurrentQuest!.questState, GameStatus.levelScore, giver.Exists())
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AControllerLeavesItsDoneQuestAndTheNextOneAlone(bool useGoal)
    {
        var first = Activate(0);
        Make<QuestStatus>(status =>
            (status.needToFindAllItems, status.itemsNeeded, status.useQuestGoal) = (true, 1, useGoal)
        );
        Pass(0.1f);
        Manager.Run(Manager.QuestCompleted());
        var second = Activate(1);

        // Meets the old controller's objective of one item while the second quest is active, which
        // must not complete that quest.
        GameStatus.itemsFound++;
        Pass(1);

        Assert.Equal((QuestState.Done, QuestState.Activated), (first.questState, second.questState));
    }

    [Fact]
    public void ASetThatWasOnlyTakenBackDoesNotMeetTheKillObjective()
    {
        var quest = Activate(0);
        var spawner = SpawnerWithSetOut();
        var status = Make<QuestStatus>(status =>
            (status.needToKillAllEnemies, status.enemyRespawns) = (true, [spawner])
        );
        Pass(1);

        (spawner.arr, spawner.wasTakenBack) = ([], true);
        Visit(status);
        Pass(1);
        Assert.Equal((QuestState.Activated, "Not all enemies were killed yet"), (quest.questState, InfoLine));

        // An empty set counts as killed only while wasTakenBack is false, so clearing the flag is
        // enough to finish the quest.
        spawner.wasTakenBack = false;
        Pass(1);
        Assert.Equal(QuestState.Done, quest.questState);
    }

    [Fact]
    public void RestartingALiveSpawnerDoesNotMeetTheKillObjective()
    {
        var quest = Activate(0);
        var den = Assets.Load<Template>("templates/creatures/spawner.yaml");
        var spawner = den.Instantiate(new Vector3(0, 5, 25), Quaternion.Identity).Get<EnemyRespawn>()!;
        Make<QuestStatus>(status => (status.needToKillAllEnemies, status.enemyRespawns) = (true, [spawner]));
        Pass(4);
        Assert.NotEmpty(spawner.arr);

        // The player is moved 115 units from the spawner, and after the restart the set must be
        // empty without counting as killed.
        Hero.Transform.Position = new Vector3(0, 5, -90);
        spawner.Object.Send(Messages.RestartRespawn);
        Pass(2);

        Assert.Equal((0, QuestState.Activated), (spawner.arr.Count, quest.questState));
    }

    [Fact]
    public void APlayerIndexOutsideTheCastIsTheMainPlayerWhoJumpsToTheStart()
    {
        var main = Hero;
        // Index 7 is outside the cast, so Hero must stay the same object and be moved to the start
        // itself.
        Activate(0).playerIndex = 7;
        var start = SceneObject.Create("Start").Transform;
        start.SetPose(new Vector3(30, 5, 30), Quaternion.FromAngles(0, 90, 0));
        Make<QuestStatus>(status => (status.alternatePlayer.position, status.alternatePlayer.aiZone) = (start, 4));
        Pass(0.2f);

        Assert.Equal((main, 4), (Hero, LevelStatus.aiZone));
        Assert.InRange(Vector3.Distance(Hero.Transform.Position, start.Position), 0, 0.5);
    }

    [Fact]
    public void ObjectSetsFollowTheCurrentQuestAndItsCompletion()
    {
        SceneObject before = SceneObject.Create("Before"),
            during = SceneObject.Create("During"),
            after = SceneObject.Create("After");
        during.IsActive = after.IsActive = false;
        // Quest 0 counts as current before any is activated, so the first set hides its object at
        // once.
        Make<QuestsAndLevelObjects>(sets => sets.questObjects = [new() { objectsToDeactivate = [before] }]);
        Make<QuestsAndLevelObjects2>(sets =>
            sets.questObjects = [
                new(),
                new()
                {
                    objectsToActivate = [during],
                    onCompleteDeactivate = [during, after],
                    onCompleteActivate = [after],
                },
            ]
        );
        Pass(0.1f);
        Assert.Equal((false, false, false), (before.IsActive, during.IsActive, after.IsActive));

        Activate(1);
        Pass(0.1f);
        Assert.True(during.IsActive);

        // The object "After" stands in both completion lists and must end up active, so
        // deactivation has to come before activation.
        Manager.Run(Manager.QuestCompleted());
        Pass(0.1f);
        Assert.Equal((false, true), (during.IsActive, after.IsActive));
    }
}

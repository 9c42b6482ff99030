/*
 * Checks when a trigger fires, by having it broadcast a message to a counter. Watcher builds a
 * trigger for a condition, the test lets time pass to show that it stays quiet, and MakeTrue
 * brings about the event it waits for. Game-wide values such as the AI zone and the vehicle flag
 * are set before the trigger is made, so it starts from a known state.
 */
namespace Kestrun.Game.Tests;

public sealed class TriggerConditionTests : QuestTest
{
    public static TheoryData<TriggerType> Conditions => [.. Enum.GetValues<TriggerType>()];

    [Theory]
    [MemberData(nameof(Conditions))]
    public void EachConditionFiresWhenItComesTrueAndNotBefore(TriggerType condition)
    {
        var witness = Make<MessageCounter>();
        var barrel = SceneObject.Create("Barrel");
        barrel.Tag = Tags.Damage;
        // Hangs below the counter, which is the trigger's actionObject, so that the
        // AllSpawnEnemiesKilled case can find it there.
        var spawner = SpawnerWithSetOut(witness.Transform);
        LevelStatus.aiZone = 0;
        Hero.playerHealth.lives = 3;
        // PlayerGotOutCar needs a hero who is already in a car, so that case starts with him
        // disabled and the vehicle flag set; the others start on foot.
        Hero.Enabled = condition != TriggerType.PlayerGotOutCar;
        LevelStatus.vehicle = condition == TriggerType.PlayerGotOutCar;

        var trigger = Watcher(condition, witness);
        // Stays below the 2 s of fromStartDelay, so FromStart must still be quiet here; the 80
        // frames stepped later carry it past the delay.
        Pass(1.2f);
        Assert.Equal(condition == TriggerType.OnSetActive ? 1 : 0, witness.Count);
        if (condition == TriggerType.OnSetActive)
            return;

        MakeTrue(trigger, witness, barrel, spawner);
        Host.Step(condition is TriggerType.PlayerGotInCar or TriggerType.OnPlayerDeath ? 1 : 80);
        Assert.Equal(1, witness.Count);
    }

    [Fact]
    public void ASpawnerThatHasNotSpawnedOrWasPutAwayIsNotWipedOut()
    {
        var witness = Make<MessageCounter>();
        // Two states with an empty arr that must not count as a defeat: this spawner still has
        // wasOutside set, and the distant one counts its two as destroyedEnemies, where Kill would
        // write killedEnemies.
        var waiting = SpawnerWithSetOut(witness.Transform);
        (waiting.arr, waiting.wasOutside) = ([], true);
        var distant = SpawnerWithSetOut(witness.Transform);
        Watcher(TriggerType.AllSpawnEnemiesKilled, witness);
        Pass(2);

        (distant.arr, distant.destroyedEnemies) = ([], 2);
        Pass(2);

        Assert.Equal(0, witness.Count);
    }

    [Fact]
    public void AConditionThatHoldsRepeatsAfterEachRunAndAnEdgeIsRearmed()
    {
        MessageCounter level = Make<MessageCounter>(),
            edge = Make<MessageCounter>();
        // The item is found from the outset, so this condition holds throughout and the 1 s delay
        // sets the pace: each 1.1 s pass of the loop gives one run.
        var repeating = Watcher(TriggerType.ItemFound, level);
        (repeating.oneTimeUse, repeating.actionDelay, GameStatus.itemsFound) = (false, 1, 1);
        Watcher(TriggerType.OnGamePaused, edge).oneTimeUse = false;

        for (var i = 0; i < 2; i++)
        {
            Pass(1.1f);
            // Stopping the clock is the edge that OnGamePaused waits for, and the return to 1 lets
            // the next stop count again.
            Clock.TimeScale = 0;
            Pass(0.2f);
            Clock.TimeScale = 1;
        }

        Assert.Equal((2, 2), (level.Count, edge.Count));
    }

    /// <summary>
    /// With oneTimeUse set, a condition that goes on holding still gives a count of 1. The infoText
    /// is the name of the message to broadcast.
    /// </summary>
    private static Trigger Watcher(TriggerType condition, MessageCounter witness) =>
        Make<Trigger>(trigger =>
        {
            (trigger.triggerType, trigger.fromStartDelay, trigger.vehicleCanTrigger, trigger.oneTimeUse) = (
                condition,
                2,
                true,
                true
            );
            (trigger.actionType, trigger.infoText, trigger.actionObject) = (
                ActionType.BroadcastMessage,
                Messages.Action,
                witness.Object
            );
        });

    private void MakeTrue(Trigger trigger, MessageCounter witness, SceneObject barrel, EnemyRespawn spawner)
    {
        // The switch picks a delegate and changes nothing yet; step() below runs it. The last arm
        // serves both car conditions, since flipping the flag means getting in from false and out
        // from true.
        Action step = trigger.triggerType switch
        {
            TriggerType.ActionKey => () =>
            {
                trigger.Transform.Position = Hero.playerTransform.Position + Vector3.Forward;
                Tap(Buttons.Action);
            },
            TriggerType.OnCollide => () => Visit(trigger),
            TriggerType.FromStart => () => { },
            TriggerType.OnDamage => () => barrel.Destroy(),
            TriggerType.OnDetonate => () => trigger.Object.Send(Messages.Detonate),
            TriggerType.OnDisabled => () => trigger.Object.IsActive = false,
            TriggerType.ItemFound => () => GameStatus.itemsFound = 1,
            TriggerType.PlayerHasFirstKey => () => Hero.hasFirstKey = true,
            TriggerType.PlayerUsedFirstKey => () => Hero.firstKeyUsed = true,
            TriggerType.PlayerHasSecondKey => () => Hero.hasSecondKey = true,
            TriggerType.PlayerUsedSecondKey => () => Hero.secondKeyUsed = true,
            TriggerType.PlayerHasThirdKey => () => Hero.hasThirdKey = true,
            TriggerType.PlayerUsedThirdKey => () => Hero.thirdKeyUsed = true,
            TriggerType.PlayerDetectedEnemy => () =>
                (Hero.playerSpeech.Enabled, Hero.playerSpeech.wasDetected) = (false, true),
            TriggerType.AllSpawnEnemiesKilled => () => Kill(spawner),
            TriggerType.OnQuestActivate => () => Activate(1),
            TriggerType.OnQuestComplete => () =>
            {
                Activate(1);
                Manager.Run(Manager.QuestCompleted());
            },
            TriggerType.OnStartQuestNumber or TriggerType.OnStartAIZone => () =>
            {
                // The first trigger has had its one chance.
                GameStatus.currQuestIndex = LevelStatus.aiZone = 1;
                // Reports to the same counter, so a total of 1 also shows that the first trigger
                // stayed quiet.
                Watcher(trigger.triggerType, witness);
            },
            TriggerType.OnPlayerDeath => () => Hero.isDead = true,
            TriggerType.OnGamePaused => LevelStatus.pauseMenu.PauseGame,
            TriggerType.OnNextDayStarted => () => Sky.SetTime(0.01f),
            TriggerType.PlayerLivesLeft => () => Hero.playerHealth.lives = 1,
            _ => () => (Hero.Enabled, LevelStatus.vehicle) = (false, !LevelStatus.vehicle),
        };
        step();
    }
}

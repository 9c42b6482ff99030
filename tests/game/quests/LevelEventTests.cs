/*
 * Runs the longer events of a level, such as sleep, bag carrying, sieges, spawner reuse and orb
 * flights, and checks how they end or break off. Most tests put shared state in Hero, Sky,
 * LevelStatus, Manager or Preferences in place, start the event and call Pass so that the scripts
 * can react. TakeBags prepares the bag tests and proves that carrying has begun before they go on.
 */
namespace Kestrun.Game.Tests;

public sealed class LevelEventTests : QuestTest
{
    private static CarringTheBags Carrier => Hero.bagsScript!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASleepThatIsCutShortGivesControlBack(bool byDeath)
    {
        var bed = Make<GoSleep>();
        bed.Transform.Position = Hero.Transform.Position + (byDeath ? 20 : 1) * Vector3.Forward;
        Hero.playerHealth.hitPoints = 20;
        bed.Sleep();
        Pass(1.5f);
        Assert.True(LevelStatus.pauseMenu.hideGUI);
        // Noted while the sleep is still running; a sleep that is cut short must not move the day
        // on later.
        var day = Sky.day;

        if (byDeath)
            Visit(Make<InstantDeathCollider>(pit => pit.Object.Destroy(1)));
        else
            bed.Object.Destroy();
        Pass(10);

        Assert.False(LevelStatus.pauseMenu.hideGUI || Hero.hidePlayer || Hero.tpsCam.ragdollCamera);
        Assert.Equal((true, day), (Hero.tpsCam.switchViews, Sky.day));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 7)]
    public void HandingInTheBagsCorrectsTheStorySlotOnlyInTheStory(bool endless, int storedItems)
    {
        Activate(0);
        TakeBags();
        Manager.Run(Manager.QuestCompleted());
        Manager.endless = endless;
        // A stored 7 differs from the real count, so its replacement by 0 in the story and its
        // survival in endless play both show.
        Preferences.SetInt("resumeitemsFound", 7);
        Pass(0.1f);

        Assert.Equal(
            (false, 0, storedItems),
            (Hero.tpsAnim.switched, GameStatus.itemsFound, Preferences.GetInt("resumeitemsFound"))
        );
    }

    [Fact]
    public void LevelByLevelTheBagsAreNotCarriedIntoTheNextLevel()
    {
        Manager.arcadeMode = true;
        TakeBags();
        var key = $"1invAmount{Carrier.bagsInventoryIndex}";
        Preferences.SetInt(key, 1);

        // Disabling the carrier must clear the stored amount at once, as no time passes before the
        // check.
        Carrier.Enabled = false;

        Assert.Equal(0, Preferences.GetInt(key));
    }

    [Fact]
    public void APortalAndABedWorkWithoutSkyAndWater()
    {
        (LevelStatus.skySystem, LevelStatus.underwaterScript) = (null, null);
        var point = SceneObject.Create("Point").Transform;
        point.Position = new Vector3(40, 5, 0);
        var bed = Make<GoSleep>();
        bed.Transform.Position = point.Position + Vector3.Forward;
        Hero.playerHealth.infected = true;

        Visit(
            Make<Portal>(portal => (portal.destinations, portal.setTime) = ([new() { teleportPos = [point] }], true))
        );
        Pass(2);
        bed.Sleep();
        Pass(8);

        Assert.Equal(40, Hero.Transform.Position.X, 1.0);
        Assert.False(Hero.playerHealth.infected || LevelStatus.pauseMenu.hideGUI);
    }

    [Fact]
    public void ALivingPlayerWhoIsMovedDropsTheBagsOnTheSpot()
    {
        TakeBags();
        Hero.Transform.Position = new Vector3(30, 5, 30);

        // Called without passing time after the move, so the pickup has to use the present
        // position, one unit up, and not the place where the bags were taken.
        Carrier.IsDead();

        var pickup = Assert.Single(Find.All<Pickup>());
        Assert.Equal(new Vector3(30, 6, 30), pickup.Transform.Position);
    }

    [Fact]
    public void SpawnersAreReusedAsTheStoryGoesOnAndThenRemoved()
    {
        var root = SceneObject.Create("Street");
        root.IsActive = false;
        var sources = Enumerable
            .Range(0, 4)
            .Select(i =>
                SceneObject
                    .Create($"Source{i}", root.Transform)
                    .Add<EnemyMassRespawn>(spawner => spawner.Enabled = false)
            )
            .ToList();
        var reuse = Make<HostagesHuntersZombies>(reuse =>
            (reuse.respawnsRoot, reuse.respawnsToReuse, reuse.maxQuestIndex) = (root, sources, 2)
        );

        Activate(1);
        Pass(0.2f);
        var made = Find.Named("HostagesHuntersRespawns")!;
        Assert.Equal(4, made.Transform.Children.Select(copy => copy.Object.Name).Distinct().Count());

        // With quest 2 the sources themselves move under the made root and become enemy spawners.
        Activate(2);
        Pass(0.1f);
        Assert.All(sources, source =>
            Assert.Equal((made.Transform, Recognition.Enemy), (source.Transform.Parent, source.templateRecognition))
        );

        // Quest 2 equals maxQuestIndex, so its completion removes the made root and the reuse
        // script.
        Manager.Run(Manager.QuestCompleted());
        Pass(0.1f);
        Assert.False(made.Exists() || reuse.Exists());
    }

    [Fact]
    public void ASiegeInAWindowAcrossMidnightHoldsTheZoneWhileThePlayerIsNear()
    {
        Sky.SetTime(0.98f);
        var siege = Make<BaseSeige>(siege => (siege.timeMin, siege.timeMax, siege.maxLevelEnemies) = (0, 0, 9));
        var witness = siege.Object.Add<MessageCounter>();
        siege.SetTime();
        // A full day is 1, so the clock goes from about 23:31 to 00:29 with the siege already set.
        Sky.time = 0.02f;
        Pass(1.1f);
        Assert.Equal((true, 2, 9), (siege.busy, LevelStatus.aiZone, Director.maxEnemiesOnLevel));

        siege.Transform.Position = 500 * Vector3.Right;
        Pass(1.1f);
        Assert.Equal(
            (true, 1, Director.originalMaxEnemies),
            (siege.busy, LevelStatus.aiZone, Director.maxEnemiesOnLevel)
        );

        siege.Transform.Position = Vector3.Zero;
        Pass(1.1f);
        // The zone is taken again on return, but the count stays 1: coming back sends no second
        // message.
        Assert.Equal((2, 1), (LevelStatus.aiZone, witness.Count));
        siege.StopAttack();
        Assert.Equal((false, 1), (siege.busy, LevelStatus.aiZone));
    }

    /// <summary>
    /// From 350 a step of 15 towards 10 goes up to 365, without wrapping, since that way is 20 and
    /// the other 340. From 0 it stops at 10 and does not overshoot.
    /// </summary>
    [Theory]
    [InlineData(350, 365)]
    [InlineData(0, 10)]
    public void TheOrbsTurretTakesTheShortWay(float from, float reached) =>
        Assert.Equal(reached, OrbController.TurnTowards(from, 10, 15));

    [Fact]
    public void AnOrbThatIsHandedOutAgainAfterItsDeathFliesAndShoots()
    {
        var home = Hero.Transform.Position + new Vector3(5, 3, 6);
        var orb = Assets.Load<Template>("templates/quests/orb.yaml").Instantiate(home, Quaternion.Identity);
        Pass(0.1f);
        orb.Send(Messages.DelayedDetonate);
        Pass(3);
        Assert.True(orb.Get<RigidBody>()!.UsesGravity && orb.Get<AudioSource>()!.Pitch > 2);

        // The same object is switched off and on again, as a pool would do; the gravity and raised
        // pitch of its death must not carry over.
        orb.IsActive = false;
        orb.Transform.SetPose(home, Quaternion.Identity);
        orb.IsActive = true;
        // Healing is off so that a loss from the orb's shots is still there after six seconds.
        Hero.playerHealth.regenerateHealth = false;
        Hero.playerHealth.hitPoints = 100;
        Pass(6);

        Assert.InRange(Vector3.Distance(orb.Transform.Position, home), 0, 1);
        Assert.Equal(1, orb.Get<AudioSource>()!.Pitch);
        Assert.InRange(Hero.playerHealth.hitPoints, 1, 99);
    }

    private void TakeBags()
    {
        (Hero.inventory[Carrier.bagsInventoryIndex].amount, GameStatus.itemsFound) = (1, 1);
        Pass(0.1f);
        Assert.True(Hero.tpsAnim.switched);
    }
}

/*
 * Checks what harm does to characters and breakable objects: how heavy a hit counts, which
 * reaction and remains follow, and what the kill counters gain. Hits go straight to a spawned
 * object as ApplyDamage messages, while drowning and the tag volume work through played time.
 * Results are read from the Witness on an object, from the static GameStatus and from the names of
 * active roots.
 */
namespace Kestrun.Game.Tests;

public sealed class DamageTests : CombatFixture
{
    /// <summary>
    /// Both limits lie at 30: 31 damage is heavy and 30 is not; 6 off 35 leaves 29 and is heavy,
    /// while 30 off 60 leaves exactly 30 and is not.
    /// </summary>
    [Theory]
    [InlineData(100, 30, false)]
    [InlineData(100, 31, true)]
    [InlineData(35, 6, true)]
    [InlineData(60, 30, false)]
    public void AHitIsHeavyByItsSizeOrByWhatItLeaves(float health, float damage, bool heavy)
    {
        var hit = Hit(damage);
        Spawn(Person(person => person.hitPoints = health)).Send(Messages.ApplyDamage, hit);
        Assert.Equal(heavy, hit.heavyDamage);
    }

    [Theory]
    [InlineData(DamageType.Bullet, 100, Messages.PlayDamageAnim, 1)]
    [InlineData(DamageType.Explosion, 100, null, 1)]
    [InlineData(DamageType.Annihilation, 100, Messages.MagicDamage, 0)]
    [InlineData(DamageType.Magic, 0, Messages.MagicDamage, 0)]
    public void TheKindOfHitDecidesHowACharacterFalls(DamageType type, float damage, string? reaction, int ragdolls)
    {
        var person = Spawn(Person());
        person.Send(Messages.ApplyDamage, Hit(damage, type, Vector3.Forward));
        // Read before time passes, because a killed person is gone after the 3 s below;
        // SingleOrDefault also fails the test on a second message.
        Assert.Equal(reaction, person.Get<Witness>()!.Heard.SingleOrDefault());
        Play(3);
        Assert.Equal((ragdolls, damage == 0), (CountNamed("Ragdoll"), person.Exists()));
    }

    [Fact]
    public void EveryDeathCountsButOnlyTheLastIsReportedToTheSpawner()
    {
        var person = Spawn(
            Person(person => (person.respawn, person.lives, person.respawnTime, person.isBoss) = (true, 3, 1, true))
        );
        var spawner = Slab(50);
        person.Send(Messages.SetRespawn, spawner.Object);
        for (int deaths = 1; deaths <= 3; deaths++)
        {
            // Checked before each hit, so the first two deaths are shown to have told the spawner
            // nothing. The 1.5 s played after a hit outlasts the 1 s respawn.
            Assert.Empty(spawner.Heard);
            person.Send(Messages.ApplyDamage, Hit(100));
            Play(1.5f);
            Assert.Equal((deaths, deaths), (GameStatus.enemiesKilled, GameStatus.bossesKilled));
        }
        Assert.Equal((Messages.RemoveEnemy, false), (spawner.Heard.Single(), person.Exists()));
    }

    [Fact]
    public void ADissolvedCharacterComesOutOfThePoolVisibleAndAbleToMove()
    {
        var template = Person();
        Pool(template, 1);
        Spawn(template).Send(Messages.ApplyDamage, Hit(100, DamageType.Annihilation));
        Play(3);

        // With a pool of one, this spawn tests whether the dissolved body's controller, material
        // and health were put back.
        var person = Spawn(template);
        Assert.True(person.Get<CapsuleController>() is { Enabled: true, DetectsCollisions: true });
        Assert.Equal((1, 100), (person.Get<Renderer>()!.Material!.Progress, person.Get<CharacterDamage>()!.hitPoints));
    }

    [Fact]
    public void ACharacterHealsWhileItsBreathLastsAndThenDrowns()
    {
        var person = Spawn(
                Person(person =>
                    (person.hitPoints, person.maxUnderwaterTime, person.underwaterDamageSpeed) = (50, 2, 27)
                )
            )
            .Get<CharacterDamage>()!;
        person.underWater = true;
        Play(2);
        // Two seconds of breath heal 50 to about 54. One second at 27 damage then leaves 27, and
        // 1.2 s more would cost about 32, which kills.
        Assert.Equal(54, person.hitPoints, 1f);
        Play(1);
        Assert.Equal(27, person.hitPoints, 1f);
        Play(1.2f);
        Assert.Equal((1, 1), (CountNamed("Ragdoll"), GameStatus.enemiesKilled));
    }

    [Fact]
    public void ATagVolumePaysOnceForACharacterWithTwoColliders()
    {
        var volume = Slab(0, isTrigger: true);
        volume.Object.Add<DestroyOnTriggerEnterByTag>(pit => (pit.tagToDestroy, pit.destroyAI) = (Tags.Flesh, true));
        var person = Spawn(Person());
        person.Tag = Tags.Flesh;
        // Either collider can touch the volume, yet the kill must count once.
        person.Add<SphereCollider>();
        Play(0.1f);
        Assert.Equal((1, false), (GameStatus.enemiesKilled, person.Exists()));
    }

    [Fact]
    public void AnObjectTakenAwayWhileItBurnsCountsButLeavesNothing()
    {
        var drum = Spawn(Define<DamageReceiver>(drum => (drum.detonationDelay, drum.explosion) = (5, Define("Blast"))));
        drum.Send(Messages.ApplyDamage, Hit(150));
        // No time is played after the hit, so the 5 s burning delay cannot have run out.
        drum.IsActive = false;
        Assert.Equal((1, 0), (GameStatus.enemiesKilled, CountNamed("Blast")));
    }

    private static Template Person(Action<CharacterDamage>? setUp = null) => Define("Person", root =>
        {
            root.Add<CapsuleController>();
            root.Add<MeshRenderer>();
            root.Add<Annihilate>();
            root.Add<Witness>();
            root.Add(setUp).deadReplacement = Define("Ragdoll");
        });
}

/*
 * Checks how characters' bodies take falls, stuns, flinches, death and revival, and how they show
 * weapons, dances and backward steps. A test places a character from a template, sends it a
 * message or changes its settings, lets game time run and reads the outcome. The tag on lookFrom
 * and the canControl flag tell the state: a stunned or dying raider carries Flesh and cannot be
 * controlled, a fit one carries Enemy and can.
 */
namespace Kestrun.Game.Tests;

public sealed class BodyTests : PeopleFixture
{
    [Theory]
    [InlineData(4.5f, 60, 0)]
    [InlineData(7.5f, 60, 0.5f)]
    [InlineData(7.5f, 30, 0.5f)]
    [InlineData(11, 60, 1)]
    public void AFallHurtsByItsHeight(float height, int framesPerSecond, float share)
    {
        // The frame length is set before the character is placed, so the whole fall runs at that
        // rate. The 7.5 m fall is tried at 60 and at 30 frames a second and must cost half the hit
        // points at both.
        Host.FrameSeconds = 1f / framesPerSecond;
        var health = Place<CharacterDamage>("raider", new(0, height, 0));
        Run(1.6f);
        Assert.Equal(share, 1 - health.hitPoints / health.maximumHitPoints, tolerance: 0.04f);
    }

    [Fact]
    public void ACharacterPutSomewhereLowerHasNotFallen()
    {
        var health = Place<CharacterDamage>("raider", new(0, 30, 0));
        Run(0.4f);
        // The move from near 30 m up to 1 m above Middle happens while the object is inactive. A
        // fall measured from the height before the switch would cost hit points here.
        health.Object.IsActive = false;
        health.Transform.Position = Middle + Vector3.Up;
        health.Object.IsActive = true;
        Run(1);
        Assert.Equal(health.maximumHitPoints, health.hitPoints);
    }

    [Fact]
    public void NeitherAReloadsNorAStunsEndWakesTheDying()
    {
        var raider = Place<EnemyAI>("raider");
        Run(0.5f);
        // The reload and the stun are both given 0.3 s and the blow lands at once, so the 0.6 s
        // that follow take in the end of both while the raider is dying. Neither end may give back
        // control or the Enemy tag.
        raider.Object.Send(Messages.Reloading, 0.3f);
        raider.Object.Send(Messages.MagicDamage, 0.3f);
        Hurt(raider, 1000);
        Run(0.6f);
        Assert.True(raider.Body.busy);
        Assert.False(raider.Body.cm!.canControl);
        Assert.Equal(Tags.Flesh, raider.lookFrom.Object.Tag);
    }

    [Theory]
    [InlineData("raider")]
    [InlineData("soldier")]
    public void AStunAndAFlinchPass(string template)
    {
        var raider = Place<EnemyAI>(template);
        Run(0.5f);
        raider.Object.Send(Messages.MagicDamage, 1f);
        Assert.Equal((Tags.Flesh, false), (raider.lookFrom.Object.Tag, raider.Body.cm!.canControl));
        // The stun was sent with 1 s, so 1.1 s is just past its end; the flinch below has to pass
        // within 0.5 s.
        Run(1.1f);
        Assert.Equal((Tags.Enemy, true), (raider.lookFrom.Object.Tag, raider.Body.cm.canControl));

        Hurt(raider, 5);
        Assert.Equal((true, false), (raider.Body.busy, raider.Body.cm.canControl));
        Run(0.5f);
        Assert.Equal((false, true), (raider.Body.busy, raider.Body.cm.canControl));
    }

    [Fact]
    public void ARevivedCharacterGetsUpAndFightsAgain()
    {
        var raider = Place<EnemyAI>("raider");
        var health = raider.aiAnim.cd!;
        (health.respawn, health.respawnTime, health.deadReplacement) = (true, 0.5f, null);
        Run(0.5f);
        Hurt(raider, 1000);
        // With respawn on and no replacement body, the same object dies and comes back, so the
        // references taken before the blow still serve afterwards.
        Until(() => !health.isDead);

        Until(() => raider.Get<AIWeapons>()!.IsFiring);
        Assert.False(raider.aiAnim.avatar!.IsIn(2, "Death"));
        Assert.Equal(Tags.Enemy, raider.lookFrom.Object.Tag);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    public void AWeaponOutsideTheListIsNone(int index)
    {
        var set = Place<AIWeapons>("raider-rifle");
        set.SelectWeapon(index);
        Run(0.1f);
        Assert.Null(set.CurrentGun);
        Assert.All(set.weapons, weapon => Assert.False(weapon!.IsActive));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APersonWithDanceClipsShowsNoIdleClips(bool canDance)
    {
        var soldier = Place<AIAnimation>("soldier");
        soldier.aiIdle.idleAnimations.RemoveAll(clip => clip is null);
        soldier.aiIdle.idleTimeThreshold = 0.5f;
        if (canDance)
            soldier.aiIdle.danceAnimations.Add(Assets.Load<AnimationClip>("models/people/Clips.glb#DanceJig"));
        soldier.Get<EnemyAI>()!.attackRange = 0;
        Run(1);
        // The idle threshold of 0.5 s has passed within the 1 s run, so a soldier without dance
        // clips is waiting by now; one dance clip is enough to prevent it.
        Assert.Equal(!canDance, soldier.Body.waiting);
    }

    [Fact]
    public void ADancersEyePointSitsOnHerNeckWhileSheIsSeen()
    {
        var place = Hero.Transform.Position + Hero.Transform.Forward * 6;
        // Place takes an offset from Middle, so the world position 6 m ahead of the hero is turned
        // back into one.
        var dancer = Place<FriendlyAI>("dancer", place - Middle);
        Run(0.5f);
        dancer.Dance(true);
        Run(1);
        Assert.True(Vector3.Distance(dancer.lookFrom.Position, dancer.Transform.FindBelow("Neck")!.Position) < 0.001f);
    }

    /// <summary>Making room for the one they follow, armed or not, people walk backwards, and do not tread forwards as they go.</summary>
    [Theory]
    [InlineData("hostage")]
    [InlineData("hunter")]
    public void SomebodySteppingBackWalksBackwards(string template)
    {
        var friend = Place<FriendlyAI>(template);
        Run(0.5f);
        // With the brain off, nothing but the loop below asks for movement. Speed and direction
        // are given again before each of the 30 steps.
        friend.Enabled = false;
        for (var frame = 0; frame < 30; frame++)
        {
            friend.Body.SetSpeed(friend.Get<AIAnimation>()!.aiMovement.walkSpeed);
            friend.Body.MoveBackwards();
            Host.Step();
        }
        Assert.True(friend.Body.IsMovingBackwards);
        Assert.True(friend.Body.avatar!.GetFloat("backwards") > 0.9f);
    }
}

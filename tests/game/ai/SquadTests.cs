/*
 * Plays the recruits and other friendly people through hiring, release, following, shooting,
 * talking and teleporting. Most tests place someone, bring about one event, then step the host
 * until the outcome shows or its time is up. Squad and Hero are read from the level's static
 * state, so prices and scores are set before the step that uses them.
 */
namespace Kestrun.Game.Tests;

public sealed class SquadTests : PeopleFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NothingIsBoughtIfTheFriendOrTheMoneyWentWhileTheDialogWasOpen(bool friendDies)
    {
        var friend = Candidate();
        // Either the friend dies of 1000 damage or the score falls one short of the price that
        // Candidate gave the player.
        if (friendDies)
            Hurt(friend, 1000);
        else
            GameStatus.levelScore--;
        // Read after the loss, so the comparison shows whether Recruit itself took anything.
        var money = GameStatus.levelScore;

        Squad.Recruit();
        Assert.Empty(Squad.recruitedFriends);
        Assert.Equal(money, GameStatus.levelScore);
    }

    [Fact]
    public void AMemberThatIsPutAwayLeavesOnlyIfItIsDead()
    {
        var member = Recruit();
        // Inactive but alive: he must still be counted after a step.
        member.Object.IsActive = false;
        Host.Step();
        Assert.Single(Squad.recruitedFriends);

        // Now he is dead as well as inactive, and one more step must drop him, clear his recruit
        // flag and set his lost distance to the squad's recruit distance.
        member.aiAnim.cd!.hitPoints = 0;
        Host.Step();
        Assert.Empty(Squad.recruitedFriends);
        Assert.Equal((false, Squad.recruitDistance), (member.isRecruit, member.playerLostDistance));
    }

    [Fact]
    public void AnInterruptedCrouchIsTakenUpAgainAndAReleaseEndsIt()
    {
        var member = Recruit();
        // Taken while he stands, before the crouch can lower the capsule and the eyes.
        var (height, eye) = (member.Body.controller!.Height, member.lookFrom.LocalPosition);
        Hero.tpsAnim.Crouch();
        Run(0.5f);
        // Off and on with no frame between, which cuts into whatever the first half second began.
        // He must still be crouching within 3.5 s.
        member.Object.IsActive = false;
        member.Object.IsActive = true;
        Until(() => member.aiAnim.crouch, within: 3.5f);

        Squad.ReleaseFriends();
        // One step is all he gets to regain his standing height and eye position.
        Host.Step();
        Assert.Equal((height, eye), (member.Body.controller.Height, member.lookFrom.LocalPosition));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEmptyGunIsExchangedUnlessItWasDrawnByLot(bool isDrawn)
    {
        var hunter = Place<FriendlyAI>("hunter");
        var set = hunter.Get<AIWeapons>()!;
        set.selectRandomWeapon = isDrawn;
        set.SelectWeapon(0);
        Run(0.1f);

        // Neither bullets nor clips are left, so there is nothing to reload from.
        var gun = set.CurrentGun!;
        (gun.bulletsLeft, gun.clips, gun.isEmpty) = (0, 0, true);
        hunter.GunIsEmpty();
        // Checked with no step after the call: the flag is already down if the guns may be
        // exchanged, and still up if the gun was drawn by lot.
        Assert.Equal(isDrawn, hunter.isEmpty);
        // Either way he ends with a loaded gun. CurrentGun is read anew each frame, as it may be
        // another gun by then.
        Until(() => set.CurrentGun!.bulletsLeft > 0, within: 15);
    }

    [Fact]
    public void ADangerVolumeWithoutAnEnemyFrightensNobody()
    {
        var hunter = Place<FriendlyAI>("hunter");
        Run(0.1f);
        // The type is spelled out because a bare null gives the compiler nothing to infer it from.
        hunter.Object.Send<Transform?>(Messages.DangerEnemy, null);
        Assert.Null(hunter.dangerEnemy);

        var enemy = Place<EnemyAI>("raider", new(0, 0, 15)).lookFrom;
        // The counterpart with an enemy set: the same hunter must take it up, so the null case
        // does not pass merely because he is deaf to danger.
        Place<DangerSender>("danger").enemyTransform = enemy;
        Until(() => hunter.dangerEnemy == enemy, within: 1);
    }

    [Fact]
    public void ATapOnTheMarkerRecruits()
    {
        (Squad.price, Squad.useDialog) = (0, false);
        // Price and dialog are set first because Candidate copies the price into the score; with
        // no dialog to answer, the tap alone must recruit.
        var friend = Candidate();
        Run(0.5f);
        var marker = friend.Transform.FindBelow("FriendMarker")!;
        // The finger goes where the main camera shows the marker, so the tap has to find it
        // through the screen.
        Host.Devices.PlaceFinger(0, Camera.Main!.WorldToScreen(marker.Position).AsVector2());
        Host.Step(2);
        Assert.True(friend.isRecruit);
    }

    [Fact]
    public void AConversationIsAnsweredInKindAndNotBeyondTheList()
    {
        var hunter = Place<FriendlyAI>("hunter");
        var voice = hunter.Get<AudioSource>()!;
        Run(0.1f);
        // Count is one past the last index, so this call must play nothing.
        hunter.Conversation(hunter.conversationSound.Count, delay: 0);
        hunter.Conversation(2, delay: 1);
        // The line asked for with a delay of 1 s is still silent at 1.2 s and must be heard by 1.4
        // s.
        Run(1.2f);
        Assert.False(voice.IsPlaying);
        Run(0.2f);
        Assert.Equal((true, hunter.conversationSound[2]), (voice.IsPlaying, voice.Clip));
    }

    [Fact]
    public void AToyCeasesFireAfterOneBurst()
    {
        var toy = Place<FriendlyAI>("hunter");
        toy.toyMode = true;
        var raider = Place<EnemyAI>("raider", new(0, 0, 15));
        (raider.Enabled, raider.aiAnim.cd!.hitPoints) = (false, 1000);
        // The raider's own script is off and it has 1000 hit points, so it stays a target through
        // the burst.
        Until(() => toy.Get<AIWeapons>()!.IsFiring);
        Until(() => toy.commandCease && !toy.aiAnim.aim, within: 1.5f);
    }

    // The player's point is at his chest, so on level ground a follower at arm's length is more than 1.5 m from it.
    [Theory]
    [InlineData("hunter")]
    [InlineData("hostage")]
    public void AFollowerHiredOrLedStepsBackFromAPlayerAtArmsLength(string template)
    {
        // The hunter is hired and starts 2 m away; the hostage is only placed, 3 m away, and
        // follows without being recruited.
        var follower =
            template == "hunter"
                ? Recruit()
                : Place<FriendlyAI>(template, Hero.Transform.Position - Middle + 3 * Vector3.Forward);
        Run(1);
        var hero = Hero.Transform.Position;
        // Keeps his direction from the hero but sets the distance to 0.9 m: from (0, 0, 2) he goes
        // to (0, 0, 0.9). He must then back off to between 1.5 and 2.5 m.
        follower.Transform.Position = hero + 0.9f * (follower.Transform.Position - hero).Flat.Normalized;
        Run(2);

        var room = (follower.Transform.Position - hero).Flat.Length();
        Assert.InRange(room, 1.5f, 2.5f);
    }

    // Both stand within their distance of the player and beyond his arm's length, a hand's breadth apart.
    [Fact]
    public void TwoFollowersWhoStandTooCloseMakeRoomForEachOther()
    {
        var hunter = Recruit();
        var hostage = Place<FriendlyAI>("hostage", Hero.Transform.Position - Middle + 2 * Vector3.Forward);
        Run(1);
        var hero = Hero.Transform.Position;
        // They stand 0.7 m apart and each about 2.03 m from the hero, so the hero's distance gives
        // neither a reason to move.
        hunter.Transform.Position = hero + new Vector3(-0.35f, 0, 2);
        hostage.Transform.Position = hero + new Vector3(0.35f, 0, 2);
        Run(2);

        var room = (hunter.Transform.Position - hostage.Transform.Position).Flat.Length();
        Assert.InRange(room, 1, 2);
        // Making room must not drive either of them out of his place by the hero.
        Assert.All([hunter, hostage], one => Assert.InRange((one.Transform.Position - hero).Flat.Length(), 1.5f, 3));
    }

    // He runs after the player when the portal takes him. At this frame rate most frames have no physics step, and in them
    // an agent that was left on walked him on from where he was put, with no capsule to stop him.
    [Fact]
    public void AMemberWhomAPortalMovesStaysWhereHeIsPutUntilHisCapsuleIsBack()
    {
        var member = Recruit();
        var hero = Hero.Transform.Position;
        member.Transform.Position = hero + new Vector3(0, 0, 14);
        Run(1);
        Host.FrameSeconds = 1f / 240;
        var exit = SceneObject.Create("Exit").Transform;
        exit.Position = hero + new Vector3(0, 0, 6);
        Squad.TeleportFriends(member.Transform.Position, exit, [member], null, null, waterLevel: -10000);
        var capsule = member.Body.controller!;
        Until(() => !capsule.Enabled, within: 2);

        // Worked out only once the capsule is off, from the offset he holds at that moment.
        var (put, frames) = (exit.ToWorldPoint(member.offsetFromPlayer), 0);
        for (; !capsule.Enabled; Host.Step(), frames++)
            Assert.True(
                (member.Transform.Position - put).Flat.Length() < 0.01f,
                "He moved before his capsule was back."
            );
        // Without several frames lacking a capsule, the loop above would have proved nothing.
        Assert.True(frames > 1);
    }
}

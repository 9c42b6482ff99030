/*
 * Checks which clip the player's voice plays and which enemy it picks out, in a running game.
 * Construction waits until the level is past its start and nobody is speaking, so that an opening
 * line can't hold back the one under test. Cases start speech directly or place enemies, walls and
 * triggers around the player, play for a while and then compare the clip by reference or read the
 * shared fight state.
 */
namespace Kestrun.Game.Tests;

public sealed class SpeechTests : PlayerFixture
{
    /// <summary>
    /// Both clips are equally long and silent, so only their identity or index tells them apart.
    /// </summary>
    private readonly List<AudioClip> takes = [AudioClip.Silence(1), AudioClip.Silence(1)];

    public SpeechTests() => PlayUntil(() => Clock.LevelTime > 2 && !PlayerSpeech.playing);

    private static PlayerSpeech Speech => Hero.playerSpeech;

    [Fact]
    public void AnOrdinaryLineYieldsAndAnUrgentOneCutsIn()
    {
        Speech.Run(Speech.MaySpeak([takes[0]], 0));
        Speech.Run(Speech.MaySpeak([takes[1]], 0.1f));
        // Playing 0.3 gets past the 0.1 given to the second line while the first, of length 1, is
        // still going.
        Play(0.3f);
        Assert.Same(takes[0], Hero.au.Clip);

        Speech.Run(Speech.PrioritySpeak([takes[1]], 0));
        Host.Step(2);
        Assert.Same(takes[1], Hero.au.Clip);
    }

    /// <summary>
    /// Two items found select the second line, index 1. For 0 and 3 there is no matching line, so
    /// either clip is accepted, but one must play: IndexOf gives -1 for a foreign clip, which
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1 })]
    [InlineData(2, new[] { 1 })]
    [InlineData(3, new[] { 0, 1 })]
    public void ItemsAreCountedAsFarAsThereAreLines(int found, int[] expected)
    {
        (Speech.getItemSound, GameStatus.itemsFound) = (takes, found);
        Speech.GetItem();
        Play(1.2f);
        Assert.Contains(takes.IndexOf(Hero.au.Clip!), expected);
    }

    [Fact]
    public void AnOrderToAMemberWithoutANumberIsStillSpoken()
    {
        (Speech.commands.numberedSound, Speech.commands.returnSound) = ([takes[0]], takes[1]);
        // Only one numbered line exists, so member 4 has none and the order itself must be heard.
        Speech.Run(Speech.SayCommand(2, toWhom: 4));
        Host.Step(2);
        Assert.Same(takes[1], Hero.au.Clip);
    }

    [Fact]
    public void ATriggerWithoutItsLineStaysUsable()
    {
        Speech.triggeredSound = takes;
        var volume = SceneObject.Create("Volume");
        // Index 7 lies beyond the two lines, so the first contact has nothing to play.
        var trigger = volume.Add<PlayerSpeechTrigger>(it => (it.soundIndex, it.oneTimeUse) = (7, false));
        var box = volume.Add<BoxCollider>(it => (it.Size, it.IsTrigger) = (new Vector3(4), true));
        Play(0.2f);
        Assert.False(PlayerSpeech.playing);

        // Switching the box off and on again makes the player enter it afresh, now with a valid
        // index.
        box.Enabled = false;
        Play(0.2f);
        (trigger.soundIndex, box.Enabled) = (1, true);
        Play(0.2f);
        Assert.Same(takes[1], Hero.au.Clip);
    }

    [Theory]
    [InlineData(3, "Aside")]
    [InlineData(4, "Ahead")]
    public void AutoAimPrefersTheClosestEnemyOnlyWhenItIsVeryClose(float distance, string chosen)
    {
        GameStatus.instance.autoAim.autoAiming = true;
        // The direction has length 1 (0.36 + 0.64), so the enemy stands exactly at the given
        // distance. At 3 it beats the one straight ahead, at 4 it doesn't; the one behind is
        // nearer than both and must never win.
        Enemy("Aside", new Vector3(0.6f, 0, 0.8f) * distance);
        Enemy("Ahead", new Vector3(0, 0, 20));
        Enemy("Behind", new Vector3(0, 0, -2));
        Play(2);
        Assert.Equal(chosen, PlayerSpeech.enemy!.Object.Name);
    }

    [Fact]
    public void AnEncounterOutlastsTheSightOfTheEnemyForTheSearchingTime()
    {
        Speech.enemySearchingTime = 2;
        Enemy("Ahead", new Vector3(0, 0, 20));
        Play(0.2f);
        Block(new Vector3(0, 2, 10), new Vector3(4, 4, 1));
        // Unseen for 1.8 of the 2 allowed, the enemy still counts as detected; 0.4 more makes 2.2
        // and ends the encounter.
        Play(1.8f);
        Assert.Equal((false, true), (Speech.canSeeEnemy, Speech.wasDetected));
        Play(0.4f);
        Assert.False(Speech.wasDetected);
    }

    [Fact]
    public void TheFightCameraStaysOnTheEnemyThatThePlayerCircles()
    {
        GameStatus.instance.autoAim.autoAiming = GameStatus.fightCamera = true;
        Enemy("Ahead", new Vector3(0, 0, 4));
        Host.Devices.SetKey(Keys.MouseRight, true);
        Host.Devices.SetKey("a", true);
        // The enemy starts at heading 0, so this point is reached only after the player has gone
        // well round it.
        PlayUntil(() => PlayerSpeech.targetDir.Heading is > 120 and < 150);

        Assert.True(PlayerSpeech.fightOn);
        Assert.InRange(Vector3.Angle(Hero.camTransform.Forward.Flat, PlayerSpeech.targetDir), 0, 10);
        Assert.InRange(Vector3.Angle(Hero.Transform.Forward, PlayerSpeech.targetDir), 0, 20);
    }

    [Fact]
    public void AFriendIsTalkedToAndCalledAfterWhenOutOfSight()
    {
        (Speech.conversationInterval, Speech.friendSearchInterval) = (3, 1);
        var villager = Assets
            .Load<Template>("templates/ai/villager.yaml")
            .Instantiate(new Vector3(0, 0, 3), Quaternion.Identity);
        PlayUntil(() => Speech.conversationSound.Contains(Hero.au.Clip!));
        // Question and answer are paired by index, so the villager's reply is looked up at the
        // position of the player's line.
        var answer = villager.Get<FriendlyAI>()!.conversationSound[Speech.conversationSound.IndexOf(Hero.au.Clip!)];
        PlayUntil(() => villager.Get<AudioSource>()!.Clip == answer);

        // The wall stands at 1, between the player and the villager at 3, and is 40 wide.
        Block(new Vector3(0, 2, 1), new Vector3(40, 4, 0.2f));
        PlayUntil(() => Speech.friendSearchSound.Contains(Hero.au.Clip!));
    }

    [Fact]
    public void HidingThePlayerEndsTheFight()
    {
        PlayerSpeech.autoAim = PlayerSpeech.fightOn = true;
        Hero.HidePlayer(true);
        Assert.False(PlayerSpeech.autoAim || PlayerSpeech.fightOn);
    }

    /// <summary>
    /// The offset follows the world axes, not the player's facing, so positive z counts as ahead
    /// only while the player looks that way. A tagged trigger sphere is all that aiming needs here.
    /// </summary>
    private static void Enemy(string name, Vector3 fromPlayer)
    {
        var eye = SceneObject.Create(name);
        eye.Tag = Tags.Enemy;
        eye.Transform.Position = Hero.playerTransform.Position + fromPlayer;
        eye.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (0.3f, true));
    }
}

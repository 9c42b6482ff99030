/*
 * Runs the AI scene in a headless host with everyone who has a Brain destroyed, so that a test
 * meets only the people it places. Game time moves only through Host.Step, which Run and Until
 * call. Dispose ends each test by failing it if the host has collected errors.
 */
namespace Kestrun.Game.Tests;

/// <summary>The proving ground of the human brains, emptied of its people. Places count from the middle of its shooting lane.</summary>
public abstract class PeopleFixture : IDisposable
{
    protected static readonly Vector3 Middle = new(0, 2, 36);

    protected PeopleFixture()
    {
        Host.LoadScene("ProvingGroundAI");
        Find.All<Brain>().ForEach(brain => brain.Object.Destroy());
        Host.Step(2);
    }

    protected HeadlessHost Host { get; } = new(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));

    protected static Player Hero => LevelStatus.player!;

    protected static RecruitFriend Squad => Hero.recruitFriend!;

    public void Dispose()
    {
        // Copied before the host goes, and asserted last, so that a failing assertion cannot keep
        // the host from being disposed.
        List<string> errors = [.. Host.Errors];
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected static T Place<T>(string template, Vector3 place = default, float yaw = 0)
        where T : Component =>
        Assets
            .Load<Template>($"templates/ai/{template}.yaml")
            .Instantiate(Middle + place, Quaternion.FromAngles(0, yaw, 0))
            .Get<T>()!;

    protected static AutoWayPoint Waypoint(string group, Vector3 place)
    {
        var node = Place<AutoWayPoint>("waypoint", place);
        node.groupName = group;
        return node;
    }

    protected static void Hurt(Component victim, float damage, DamageType type = DamageType.Bullet) =>
        victim.Object.Send(Messages.ApplyDamage, new DamageInfo(damage, Vector3.Forward, type, false, null));

    /// <summary>
    /// Rounded to whole frames: at 1/240 s a frame, 0.5 s is 120 steps.
    /// </summary>
    protected void Run(float seconds) => Host.Step((int)MathF.Round(seconds / Host.FrameSeconds));

    protected void Until(Func<bool> condition, float within = 10)
    {
        // The condition is tested before the first step, so one that already holds costs no frame.
        // The deadline is in game time.
        for (var end = Clock.Time + within; !condition(); Host.Step())
            Assert.True(Clock.Time < end, "Waited in vain.");
    }

    /// <summary>A friend beside the player, whose marker is shown and whose price the player has.</summary>
    protected FriendlyAI Candidate(string template = "hunter")
    {
        // Place adds Middle, so it is taken off here to set the friend 2 m from the player.
        var friend = Place<FriendlyAI>(template, Hero.Transform.Position - Middle + Vector3.Forward * 2);
        // Exactly the price: one point less and he cannot be paid for.
        GameStatus.levelScore = Squad.price;
        Until(() => friend.Transform.FindBelow("FriendMarker") is not null);
        return friend;
    }

    protected FriendlyAI Recruit()
    {
        var friend = Candidate();
        Squad.Recruit();
        Assert.True(friend.isRecruit);
        return friend;
    }
}

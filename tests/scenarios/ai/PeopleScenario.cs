namespace Kestrun.Scenarios;

/// <summary>A play on the proving ground of the human brains.</summary>
public abstract class PeopleScenario : Scenario
{
    protected override string FirstScene => "ProvingGroundAI";

    protected static RecruitFriend Squad => Hero.recruitFriend!;

    protected static EnemyAI Enemy(string name) => Named(name).Get<EnemyAI>()!;

    protected static FriendlyAI Friend(string name) => Named(name).Get<FriendlyAI>()!;

    protected static float Gap(Brain brain, Vector3 point) => (brain.Transform.Position - point).Flat.Length();

    protected static bool IsSaying(Brain brain, List<AudioClip> lines) =>
        brain.Get<AudioSource>() is { IsPlaying: true, Clip: { } line } && lines.Contains(line);

    /// <summary>Walks up to a friend and presses Action at the marker.</summary>
    protected void Hail(FriendlyAI friend)
    {
        WalkTo(friend.Transform.Position, near: 2);
        Until(() => friend.Transform.FindBelow("FriendMarker") is not null, within: 3);
        Tap(Buttons.Action);
        WaitFrames(2);
    }

    /// <summary>Fetches the price and recruits the hunter.</summary>
    protected FriendlyAI RecruitHunter()
    {
        UntilInControl();
        WalkTo("Savings", until: () => GameStatus.levelScore >= Squad.price);
        var hunter = Friend("Hunter");
        Hail(hunter);
        Choose("Ok");
        Until(() => hunter.isRecruit, within: 1);
        return hunter;
    }
}

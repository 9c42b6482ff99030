namespace Kestrun.Scenarios;

public abstract partial class Scenario
{
    /// <summary>Metres from a friend within which he is asked, short of the squad's reach.</summary>
    private const float RecruitReach = 2.5f;

    /// <summary>Walks up to a friend, asks with "Action" and confirms the dialog with it.</summary>
    protected void RecruitByKey(string name, Action? whileAsked = null)
    {
        var friend = Named(name).Get<FriendlyAI>()!;
        // One who walks his rounds has moved on by the time the hero gets where he was.
        do WalkTo(name, near: 1.8f);
        while ((friend.Transform.Position - HeroPosition).Flat.Length() > RecruitReach);
        Face(friend.Transform.Position + 1.5f * Vector3.Up);
        Until(() => LevelStatus.pauseMenu.showDialog, steer: () => Tap(Buttons.Action));
        Screenshot("recruiting");
        whileAsked?.Invoke();
        WaitFrames(2);
        Tap(Buttons.Action);
        Until(() => Hero.recruitFriend!.recruitedFriends.Contains(friend));
    }
}

namespace Kestrun.Scenarios;

public abstract partial class Scenario
{
    /// <summary>Walks up to a friend, asks with "Action" and confirms the dialog with it.</summary>
    protected void RecruitByKey(string name, Action? whileAsked = null)
    {
        var friend = Named(name).Get<FriendlyAI>()!;
        WalkTo(name, near: 1.8f);
        Face(friend.Transform.Position + 1.5f * Vector3.Up);
        Until(() => LevelStatus.pauseMenu.showDialog, steer: () => Tap(Buttons.Action));
        Screenshot("recruiting");
        whileAsked?.Invoke();
        WaitFrames(2);
        Tap(Buttons.Action);
        Until(() => Hero.recruitFriend!.recruitedFriends.Contains(friend));
    }
}

namespace Kestrun.Scenarios;

public abstract partial class Scenario
{
    /// <summary>Walks up to a friend, asks with "Action" and confirms the dialog with it.</summary>
    protected void RecruitByKey(string name, Action? whileAsked = null)
    {
        const float Reach = 1.8f;
        const float Patience = 3;
        const float Asking = 2.5f;
        var friend = Named(name).Get<FriendlyAI>()!;
        // One who walks his rounds has moved on by the time the hero gets where he was.
        do WalkTo(name, near: Reach);
        while ((friend.Transform.Position - HeroPosition).Flat.Length() > Asking);
        Face(friend.Transform.Position + 1.5f * Vector3.Up);

        // One who was on the move, out of a door say, may stand where he is not seen from here: a person steps nearer.
        for (double giveUp = Clock.RealTime + Patience; !LevelStatus.pauseMenu.showDialog && Clock.RealTime < giveUp; )
            Tap(Buttons.Action);
        if (!LevelStatus.pauseMenu.showDialog)
        {
            WalkTo(name, near: Reach / 2);
            Face(friend.Transform.Position + 1.5f * Vector3.Up);
        }
        Until(() => LevelStatus.pauseMenu.showDialog, steer: () => Tap(Buttons.Action));
        Screenshot("recruiting");
        whileAsked?.Invoke();
        WaitFrames(2);
        Tap(Buttons.Action);
        Until(() => Hero.recruitFriend!.recruitedFriends.Contains(friend));
    }
}

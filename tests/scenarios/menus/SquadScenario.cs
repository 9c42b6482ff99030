/*
 * Play collects money, recruits two friends, sends them off through the command menu and dismisses
 * one. Squad reads the hero's own list each time, so it shows every change at once. The steps
 * build on each other: the order to move needs both friends, and the dismissal needs a second one
 * to be left over.
 */
namespace Kestrun.Scenarios;

/// <summary>Two friends are recruited by key, sent to a marked place, and one is dismissed.</summary>
public sealed class SquadScenario : Scenario
{
    public override string Name => "menus/squad";

    protected override string FirstScene => "ProvingGroundMenus";

    private static List<FriendlyAI> Squad => Hero.recruitFriend!.recruitedFriends;

    protected override void Play()
    {
        UntilInControl();
        WalkTo("Purse");
        RecruitByKey("Fisherman");
        RecruitByKey("Hunter");

        Look(yaw: 20, pitch: 10);
        Screenshot("bar");
        Tap("f12");
        Screenshot("commands");
        Choose("Move to ...");
        // The mark lies 14 m off along the yaw of 20 that Look set above, so it is in view and can
        // be clicked.
        var mark = HeroPosition + Quaternion.FromAngles(0, 20, 0) * Vector3.Forward * 14;
        var onScreen = Camera.Main!.WorldToScreen(mark);
        Click(new Vector2(onScreen.X, onScreen.Y));
        // Each friend has a place of his own, the mark plus his offset turned the way the hero
        // faces.
        var places = Squad.ConvertAll(friend => mark + Hero.playerTransform.Rotation * friend.offsetFromPlayer);
        Until(
            () => Squad.Zip(places).All(pair => (pair.First.Transform.Position - pair.Second).Flat.Length() < 2),
            within: 20
        );
        Expect(!LevelStatus.pauseMenu.showDestination && !Cursor.Visible);

        // Kept before the dismissal, since the list changes with it; the friend under "f1" must be
        // the first.
        var second = Squad[1];
        Tap("f1");
        Choose("Dismiss");
        Expect(Squad.SequenceEqual([second]));
    }
}

/*
 * Drives the menu's dialogs and the squad's order bar with simulated keys and clicks, and checks
 * what reaches the objects behind them. Listener plays both the bed and the recruits: it records
 * in Heard what the menu makes it do, so a test can tell who was addressed. Recruit puts such an
 * object into Squad, which is the list on the hero's own component, so a test that changes it
 * changes what the menu works with.
 */
namespace Kestrun.Game.Tests;

public sealed class DialogTests : MenuTest
{
    private readonly Listener bed;

    public DialogTests() => bed = SceneObject.Create("Bed").Add<Listener>();

    private List<FriendlyAI> Squad => Hero.recruitFriend!.recruitedFriends;

    [Fact]
    public void ConfirmingByKeyClosesFirstSendsOnceAndLeavesTheNextDialogOpen()
    {
        Recruit();
        Menu.Dialog("Go Sleep!", ["Tired?"], nameof(Listener.Sleep), bed.Object);
        Tap(Buttons.Action);
        Assert.Empty(bed.Heard);

        // Only this second press delivers the message. A single entry in Heard also shows that the
        // frames stepped after the key's release did not send it again.
        Tap(Buttons.Action);
        Assert.Equal(["sleep"], bed.Heard);
        // The HUD is hidden because Sleep hides it, so closing the dialog must not undo what the
        // receiver did.
        Assert.Equal((false, true), (Menu.showDialog, Menu.hideGUI));

        Tap("f1");
        Assert.True(IsShown("To one"));
    }

    [Fact]
    public void CancelOrAShownHudClosesADialogWithoutPausing()
    {
        Menu.Dialog("One", [], "", null);
        Tap(Buttons.Cancel);
        Assert.Equal((false, 1), (Menu.showDialog, Clock.TimeScale));

        Menu.Dialog("Two", [], "", null);
        Menu.HideGUI(false);
        Step();
        Assert.False(Menu.showDialog);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AnOrderReachesItsAddresseeOrNobodyWhenTheSquadShrinks(int leaver, bool isHeard)
    {
        Listener[] recruits = [Recruit(), Recruit(), Recruit()];
        Tap("f2");
        // The order menu is open for the recruit at index 1. When index 0 leaves, he moves down to
        // 0 and must still hear the order; when he leaves himself, the one who takes over his
        // index must not hear it.
        Squad.RemoveAt(leaver);

        Click("Cease Fire");

        Assert.Equal([false, isHeard, false], recruits.Select(recruit => recruit.Heard.Count > 0));
    }

    [Fact]
    public void APlainDialogEndsTheMarking()
    {
        Recruit();
        Tap("f1");
        Click("Move to ...");
        Assert.True(Menu.showDestination && Cursor.Visible);

        Menu.Dialog("Current Task", [], "", null);
        Assert.False(Menu.showDestination);
    }

    [Fact]
    public void TheBarDropsMissingRecruitsBeforeItDraws()
    {
        Listener[] recruits = [Recruit(), Recruit(), Recruit()];
        Step();
        Assert.True(IsShown("All"));

        recruits[0].Object.Destroy();
        recruits[1].Object.Destroy();
        Step(2);
        Assert.Single(Squad);
        Assert.Single(Shown.Items(), item => item.Kind == GuiKind.Button);
    }

    private Listener Recruit()
    {
        var listener = SceneObject.Create("Recruit").Add<Listener>();
        // The brain is switched off as it is added, so the recruit counts as a squad member
        // without acting on his own.
        Squad.Add(listener.Object.Add<FriendlyAI>(brain => brain.Enabled = false));
        return listener;
    }

    public sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public void Sleep()
        {
            Heard.Add("sleep");
            LevelStatus.pauseMenu!.HideGUI(true);
        }

        public void CommandCeaseFire() => Heard.Add("cease fire");
    }
}

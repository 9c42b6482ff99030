/*
 * Collects enough score to pay for the hunter, recruits him, takes him along in the saloon and
 * checks where both stand after getting out.
 */
namespace Kestrun.Scenarios;

/// <summary>A recruit rides along, and both get out at their own sides.</summary>
public sealed class PassengerScenario : CarScenario
{
    public override string Name => "vehicles/passenger";

    protected override void Play()
    {
        UntilInControl();
        var squad = Hero.recruitFriend!;
        WalkTo("Fare", until: () => GameStatus.levelScore >= squad.price);
        var hunter = Named("Hunter").Get<FriendlyAI>()!;
        WalkTo(hunter.Transform.Position, near: 2);
        Beckon(hunter);
        Choose("Ok");
        Until(() => hunter.isRecruit, within: 1);

        WalkTo(0, -11);
        GetIntoCar("Saloon");
        Beckon(hunter);
        Until(() => squad.vehicleFriends.Contains(hunter));
        DriveTo(0, -40);
        Screenshot("aboard");

        GetOutOfCar();
        var entry = Car.goVehicle!;
        // Both places are measured before the one-second wait, while driver and passenger should
        // still be at their own exit points.
        Expect(Vector3.Distance(HeroPosition, entry.getOutPositions[0].Position) < 0.5f);
        Expect(hunter.Object.IsActive);
        Expect(Vector3.Distance(hunter.Transform.Position, entry.passengerGetOutPos[0].Position) < 1);
        WaitSeconds(1);
        Screenshot("out");
    }

    private void Beckon(FriendlyAI friend)
    {
        // The tap counts only once the friend carries his marker, both for hiring him and for
        // calling him into the car. The two frames give the game time to answer.
        Until(() => friend.Transform.FindBelow("FriendMarker") is not null);
        Tap(Buttons.Action);
        WaitFrames(2);
    }
}

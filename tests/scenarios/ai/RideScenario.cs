/*
 * Play hires the hunter, drives him a short way in the "Saloon" and then walks through the
 * "Portal" without waiting for him. While he rides, his own object is switched off and a seated
 * figure under the car stands in for him, so both are checked together on getting in and again on
 * getting out.
 */
namespace Kestrun.Scenarios;

/// <summary>A recruit rides in the player's car, and follows through a portal.</summary>
public sealed class RideScenario : PeopleScenario
{
    public override string Name => "ai/ride";

    protected override void Play()
    {
        var hunter = RecruitHunter();
        bool IsShownSeated() => Car.GetBelow<AIWeapons>() is { weaponIndex: 0 };
        GetIntoCar("Saloon");
        Until(() => hunter.Transform.FindBelow("FriendMarker") is not null);
        Tap(Buttons.Action);
        Until(() => Squad.vehicleFriends.Contains(hunter));
        Expect(!hunter.Object.IsActive && IsShownSeated());
        WaitSeconds(1);
        Screenshot("seated");

        DriveTo(11, -26, speed: 15);
        StopCar();
        GetOutOfCar();
        Expect(hunter.Object.IsActiveInHierarchy && !IsShownSeated());
        Expect(Gap(hunter, Squad.goVehicle!.passengerGetOutPos[0].Position) < 1.5f);

        var arrival = Named("Arrival").Transform.Position;
        WalkTo("Portal", near: 0, until: () => Vector3.Distance(HeroPosition, arrival) < 3);
        // He does not arrive with the hero: for half a second he is still over 20 m off, and then
        // has 8 seconds to come within 4 m.
        Throughout(0.5f, () => Gap(hunter, arrival) > 20);
        Until(() => Gap(hunter, arrival) < 4, within: 8);
        Throughout(2, () => hunter.aiAnim.cd!.hitPoints == hunter.aiAnim.cd.maximumHitPoints);
    }
}

namespace Kestrun.Scenarios;

/// <summary>An enemy that loses sight of the player comes round the house, searches, and goes back to its beat.</summary>
public sealed class HideScenario : PeopleScenario
{
    public override string Name => "ai/hide";

    protected override void Play()
    {
        UntilInControl();
        var patroller = Enemy("Patroller");
        var house = Named("House").Transform.Position;
        WalkTo(26, 30);
        WalkTo(32, 44, until: () => patroller.wasDetected);
        Expect(patroller.wasDetected);

        // Round the house and into the corner behind the yard wall, before the enemy gets there.
        var lastSeen = Clock.Time;
        bool Watch()
        {
            if (patroller.CanSeeTarget(Hero.playerTransform, patroller.attackRange))
                lastSeen = Clock.Time;
            return false;
        }
        WalkTo(27, 32, until: Watch);
        WalkTo(20, 26, until: Watch);
        WalkTo(20, 6, until: Watch);
        WalkTo(27, 6, until: Watch);

        Until(() => patroller.Transform.Position.X < house.X, within: 15);
        Until(() => !patroller.wasDetected, within: 35);
        ExpectNear(Clock.Time - lastSeen, 22.5f, 8);
        Until(() => patroller.Transform.Position.X > 46, within: 40);
    }
}

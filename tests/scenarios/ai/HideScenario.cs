namespace Kestrun.Scenarios;

/// <summary>An enemy that loses sight of the player comes round the house, searches, and goes back to its beat.</summary>
public sealed class HideScenario : PeopleScenario
{
    public override string Name => "ai/hide";

    protected override void Play()
    {
        UntilInControl();
        var patroller = Enemy("Patroller");
        EnemyAI[] pair = [patroller, Enemy("Comrade")];
        var house = Named("House").Transform.Position;
        WalkTo(26, 30);
        WalkTo(32, 44, until: () => patroller.wasDetected);
        Expect(patroller.wasDetected);

        // Round the house and into the corner behind the yard wall, before the enemy gets there.
        var lastSeen = Clock.Time;
        bool Watch()
        {
            var isAhead = patroller.Transform.ToLocalPoint(HeroPosition).Z > 0;
            var range = isAhead ? patroller.attackRange : patroller.backSightRange;

            // A burst goes on at a target that has slipped behind a wall, and its report starts the search afresh.
            if (patroller.CanSeeTarget(Hero.playerTransform, range) || pair.Any(enemy => enemy.aiAnim.aim))
                lastSeen = Clock.Time;
            return false;
        }
        WalkTo(27, 32, until: Watch);
        WalkTo(20, 26, until: Watch);
        WalkTo(20.5f, 2.5f, until: Watch);
        WalkTo(25, 6, until: Watch);

        Until(() => Watch() || patroller.Transform.Position.X < house.X, within: 15);
        Until(() => Watch() || !patroller.wasDetected, within: 35);
        ExpectNear(Clock.Time - lastSeen, 23, 8.5f);
        Until(() => patroller.Transform.Position.X > 46, within: 40);
    }
}

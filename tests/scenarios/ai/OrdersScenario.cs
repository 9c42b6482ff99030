/*
 * Play recruits the hunter and then gives him three orders, judging each by his state or by the
 * health of the "Sitter" enemy. The cease-fire has to come before the move, because the post lies
 * 15 m from the enemy and within the hunter's sight.
 */
namespace Kestrun.Scenarios;

/// <summary>A recruit goes where it is sent, holds its fire and opens it, as ordered from the command bar.</summary>
public sealed class OrdersScenario : PeopleScenario
{
    public override string Name => "ai/orders";

    protected override void Play()
    {
        var hunter = RecruitHunter();
        var enemy = Enemy("Sitter");
        var health = enemy.aiAnim.cd!;
        Order("Cease Fire");
        WalkTo(-22, 4);

        var post = enemy.Transform.Position + Vector3.Right * 15;
        Face(post);
        Order("Move to ...");
        // The destination is given by a click, so the post is turned into a screen point, after
        // the hero has faced it to bring it into view.
        var pixel = Camera.Main!.WorldToScreen(post);
        Click(new Vector2(pixel.X, pixel.Y));
        Until(() => hunter.commandMoveReached, within: 12);
        Expect(Gap(hunter, post) < 1.5f);
        Until(() => IsSaying(hunter, hunter.readySound), within: 2);
        // He must be able to see the enemy from here, or the five quiet seconds that follow would
        // prove nothing about the order.
        Expect(hunter.CanSeeTarget(enemy.lookFrom, hunter.attackRange));
        Throughout(5, () => !hunter.aiAnim.aim && health.hitPoints == health.maximumHitPoints);

        Order("Fire At Will");
        Until(() => health.hitPoints < health.maximumHitPoints, within: 15);
        Screenshot("fire-at-will");
        Until(() => health.isDead, within: 20);
    }

    private void Order(string command)
    {
        WaitSeconds(0.3f);
        Tap("f1");
        Choose(command);
    }
}

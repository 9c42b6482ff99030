/*
 * Play tries to hire the hunter twice, first with 99 in hand and then with 100, so that the price
 * is tested at its very edge. Once hired, he is watched for two things: the place he takes after a
 * walk, and whether his crouch goes with the hero's, both down and up.
 */
namespace Kestrun.Scenarios;

/// <summary>A recruit costs its price to the coin, keeps its place and crouches with the player.</summary>
public sealed class RecruitScenario : PeopleScenario
{
    public override string Name => "ai/recruit";

    protected override void Play()
    {
        UntilInControl();
        var hunter = Friend("Hunter");
        WalkTo("Purse", until: () => GameStatus.levelScore == 99);
        Hail(hunter);
        ExpectEqual(InfoLine.Text, "Recruit price is 100. Not enough money!");
        Screenshot("marker");

        WalkTo("Coin", until: () => GameStatus.levelScore == 100);
        Hail(hunter);
        Screenshot("dialog");
        Choose("Ok");
        Until(() => hunter.isRecruit, within: 1);
        // The whole price is taken: 100 - 100 leaves 0.
        ExpectEqual(GameStatus.levelScore, 0);

        WalkTo(0, 30);
        Until(() => Gap(hunter, HeroPosition) <= Squad.minDistanceToPlayer, within: 6);
        // In the hero's own space X above 0 is to his right and Z below 0 is behind him.
        Expect(
            Hero.Transform.ToLocalPoint(hunter.Transform.Position) is { X: > 0, Z: < 0 },
            "a place behind, to the right"
        );

        // Taken while he stands, so that the lower height in the crouch and the return to exactly
        // this height can both be checked.
        var standing = hunter.Body.controller!.Height;
        Tap(Buttons.Crouch);
        Until(() => hunter.aiAnim.crouch, within: 3.5f);
        Expect(hunter.Body.controller.Height < standing);
        Face(hunter.lookFrom.Position);
        WaitSeconds(0.5f);
        Screenshot("crouch");
        Tap(Buttons.Crouch);
        Until(() => hunter.Body.controller.Height == standing, within: 3.5f);
    }
}

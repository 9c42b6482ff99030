/*
 * Kills a raider through a window with single pistol taps, then follows what his death leaves
 * behind: the score, the hole in the glass, the blood pool and the dropped item. The hero ends by
 * walking over the drop, which must vanish from the scene as he takes it.
 */
namespace Kestrun.Scenarios;

/// <summary>A raider shot through a pane five metres in front of him falls, bleeds, pays and drops something.</summary>
public sealed class GlassKillScenario : CombatScenario
{
    public override string Name => "combat/kill";

    protected override void Play()
    {
        UntilInControl();
        var raider = Named("Loiterer");
        WalkTo(2, 8);
        WalkTo(0, 21);
        AimAt(raider.Transform.FindBelow("Chest")!.Position);
        // Stops at the first kill and gives up after ten taps, twelve frames apart; the check
        // below then fails if the raider still lives.
        for (int shots = 0; shots < 10 && GameStatus.enemiesKilled == 0; shots++)
        {
            Tap(Buttons.Fire1);
            WaitFrames(7);
            Screenshot("hit");
            WaitFrames(5);
        }
        ExpectEqual((GameStatus.enemiesKilled, GameStatus.levelScore), (1, 20));
        Expect(Named("Window").GetBelow<TimedObjectDestructor>() is not null, "a hole in the glass");
        LowerWeapon();

        Until(() => !raider.Exists() && Find.First<BloodPool>() is not null, within: 3);
        Until(() => Find.First<DroppableMover>() is { busy: false }, within: 6);
        var drop = Find.First<DroppableMover>()!.Object;
        // The pool spreads slowly, so its size is waited for, not just its presence.
        Until(
            () =>
                Find.All<DecalProjector>()
                    .Exists(decal => decal.Object.Name.StartsWith("blood-pool") && decal.Size > 0.8f),
            within: 15
        );
        WalkTo(3, 26);
        Face(drop.Transform.Position);
        Screenshot("body");
        WalkTo(drop.Transform.Position, near: 0.2f, until: () => !drop.IsActive);
        Until(() => !drop.IsActive, within: 1);
    }
}

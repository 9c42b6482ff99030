/*
 * Kills a friend and waits for his return, then pushes two crates into bins. Scrap goes first
 * because it must bring no Fee, which could not be told once Parcel has brought one.
 */
namespace Kestrun.Scenarios;

/// <summary>A friend who is shot comes back at the checkpoint, and two crates are shoved into the bins that take them.</summary>
public sealed class BinsScenario : CombatScenario
{
    public override string Name => "combat/bins";

    protected override string FirstScene => "ProvingGroundToys";

    protected override void Play()
    {
        UntilInControl();
        var friend = Named("Revenant").Get<CharacterDamage>()!;
        WalkTo(8, 0);
        ShootUntilDead(friend.Object);
        Until(() => friend is { isDead: false, lives: 2 }, within: 12);
        ExpectNear(Vector3.Distance(friend.Transform.Position, Respawn.currentRespawn!.Transform.Position), 0, 1);

        ShoveNorth(Named("Scrap"));
        Expect(Find.Named("Fee") is null);
        ShoveNorth(Named("Parcel"));
        Until(() => Find.Named("Fee") is not null, within: 1);
    }

    /// <summary>
    /// Starts two metres behind the crate, closely lined up so that it is pushed straight, and
    /// heads for a point six metres past its start; the walk ends once the crate is gone.
    /// </summary>
    private void ShoveNorth(SceneObject crate)
    {
        var start = crate.Transform.Position;
        WalkTo(start + Vector3.Back * 2, near: 0.15f);
        WalkStraightTo(start + Vector3.Forward * 6, near: 0.3f, until: () => !crate.Exists());
        Expect(!crate.Exists(), $"{crate.Name} to be removed");
    }
}

/*
 * Checks that the background music gives way to the fight music and returns once the only raider
 * is dead.
 */
namespace Kestrun.Scenarios;

public sealed class MusicScenario : EnvironmentScenario
{
    public override string Name => "environment/music";

    protected override void Play()
    {
        UntilInControl();
        WalkTo("PistolPickup");
        WalkTo("RaiderGiver");
        UntilInControl();
        Draw(WeaponSlot.Pistol);
        Expect(IsHeard(Music.backMusicSource) && !IsHeard(Music.fightMusicSource));

        var raider = Named("LoneRaider");
        // The walk ends as soon as the fight begins, which may be well before the raider is 5
        // away.
        WalkTo("LoneRaider", near: 5, until: () => LevelStatus.fight);
        Until(() => IsHeard(Music.fightMusicSource) && !IsHeard(Music.backMusicSource));
        ShootUntilDead(raider);
        Until(() => IsHeard(Music.backMusicSource) && !IsHeard(Music.fightMusicSource), within: 30);
    }
}

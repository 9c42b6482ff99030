/*
 * Walks a round of the square, setting off one thing after another by coming near or pushing
 * through, and waits for each to answer. The order matters in places: the blood pool comes before
 * the walk that should leave prints, and the screen is checked again once the hero has gone far
 * from it.
 */
namespace Kestrun.Scenarios;

/// <summary>The small things round the square each answer the player.</summary>
public sealed class PlaygroundScenario : EnvironmentScenario
{
    public override string Name => "environment/playground";

    protected override void Play()
    {
        UntilInControl();
        var screen = Named("Newsreel").GetBelow<VideoPlayer>()!;
        WalkTo(-9, 10);
        Until(() => screen.IsPlaying);
        Face(screen.Transform.Position);
        Screenshot("screen");

        WalkTo("BloodPool");
        WalkStraightTo(new(2, 2, 19), until: () => Named("Belfry").Get<AudioSource>()!.IsPlaying);
        Expect(CountActive("BloodyPrint") > 0 && Named("Belfry").Get<AudioSource>()!.IsPlaying);
        Look(yaw: 130, pitch: 30);
        Screenshot("blood");

        WalkTo(9, -4, near: 0.2f);
        Shove(new(12.3f, 2, -4), Find.First<Swings>()!);
        WalkTo(15.5f, -7.8f, near: 0.2f);
        Shove(new(18.3f, 2, -7.9f), Find.First<Carousel>()!);
        Screenshot("roundabout");

        var jet = Find.First<FlickeringParticleSystem>()!;
        WalkTo(14, 2);
        WalkStraightTo(jet.Transform.Position, near: 0.9f);
        Until(() => HeroHealth < 100 && IsHeard(jet.sounds));
        Screenshot("jet");

        WalkTo(20.5f, 9);
        Face(Named("FlarePit").Transform.Position + Vector3.Up);
        // Waits by Find.Named until a flare exists, and only then takes hold of it.
        Until(() => Find.Named("Flare").Exists());
        // Holding this one flare makes the later wait end with it, even if another has appeared.
        var flare = Named("Flare");
        WaitSeconds(0.3f);
        Screenshot("flare");
        Until(() => !flare.Exists());
        Expect(!screen.IsPlaying);

        WalkTo("FogPost", near: 1.2f);
        Until(() => Atmosphere.Current.FogDensity > 0.04f);
        Screenshot("fog");

        // Kept before the boss's post is reached, as the check asks only that the music has
        // changed.
        var usualFightMusic = Music.fightMusic;
        WalkTo("BossPost", near: 1.2f);
        Expect(Music.fightMusic != usualFightMusic, "the boss's music");
    }

    private void Shove(Vector3 through, Component thing)
    {
        var source = thing.Get<AudioSource>()!;
        // The walk may end without a sound; the wait below then gives the thing time, and names it
        // on failure.
        WalkStraightTo(through, near: 0.3f, until: () => source.IsPlaying);
        Until(() => source.IsPlaying, what: $"{thing.Object.Name} to sound");
    }
}

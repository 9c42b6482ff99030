/*
 * Walks through places that differ in floor, echo and sound, and checks each on the way. Three
 * floors come first, then a room with a piano, then the cave, with a return outdoors after each of
 * the two.
 */
namespace Kestrun.Scenarios;

public sealed class PlacesScenario : EnvironmentScenario
{
    public override string Name => "environment/places";

    protected override void Play()
    {
        UntilInControl();
        var feet = Hero.footprintsScript!;
        WalkHearing(feet.dirtSteps, toX: -11);
        WalkHearing(feet.woodSteps, toX: -19);
        WalkHearing(feet.metalSteps, toX: -27);

        WalkTo(-36, 0);
        ExpectPlace(ReverbPreset.Room);
        PlayThePiano();
        WalkTo(-30, 0);
        ExpectPlace(ReverbPreset.Off);

        WalkTo("Cave");
        ExpectPlace(ReverbPreset.StoneCorridor);
        Expect(IsHeard(Ambience.cavesSoundSource));
        Expect(Water.waterLevel < 0, "the cave's own water level");
        Screenshot("cave");
        WalkTo(-42, 48);
        ExpectPlace(ReverbPreset.Off);
    }

    private void WalkHearing(List<AudioClip> steps, float toX)
    {
        // The walk stops at the first matching step, so the check below looks at that same moment;
        // reaching toX in silence fails.
        WalkStraightTo(new(toX, 2, 0), until: () => IsHeard(steps));
        Expect(IsHeard(steps), $"{steps[0]} or its like before x = {toX}");
    }

    private static void ExpectPlace(ReverbPreset reverb)
    {
        // Off stands for outdoors, where both outdoor sounds must be on; StoneCorridor, for one,
        // expects (false, false).
        bool outdoors = reverb == ReverbPreset.Off;
        ExpectEqual(Reverb, reverb);
        ExpectEqual((Ambience.daySoundsSource!.IsPlaying, Ambience.otherSounds!.IsActive), (outdoors, outdoors));
    }

    private void PlayThePiano()
    {
        var (piano, dancer) = (Find.First<Piano>()!, Named("Dancer").Get<ClipPlayer>()!);
        bool IsDancing() => dancer.IsPlaying("DanceSway") || dancer.IsPlaying("DanceJig");

        WalkTo(piano.Transform.Position - Vector3.Up, near: 0.4f);
        Until(() => piano.source!.IsPlaying && !IsHeard(Music.backMusicSource) && IsDancing());
        Face(dancer.Transform.Position + Vector3.Up);
        Screenshot("dance");
        // Stepping away must undo all three effects: piano, hushed music and dance.
        WalkTo(-36, 0.5f);
        Until(() => !piano.source!.IsPlaying && IsHeard(Music.backMusicSource) && !IsDancing());
    }
}

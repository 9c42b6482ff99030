/*
 * Works each switch and reads the outcome from the audio source itself. The playback position
 * tells pause from power: a pause keeps it, while switching off and on starts again from the
 * beginning.
 */
namespace Kestrun.Scenarios;

/// <summary>Three switches work a wireless: power, pause and a quieter setting.</summary>
public sealed class RadioScenario : TrialScenario
{
    public override string Name => "quests/radio";

    protected override void Play()
    {
        UntilInControl();
        var radio = Named("Radio").Get<AudioSource>()!;
        var loud = radio.Volume;
        Expect(!radio.IsPlaying);

        Operate("RadioPower");
        Until(() => radio.IsPlaying, within: 1);
        Operate("RadioVolume");
        Until(() => radio.Volume == 0.3f, within: 1);
        Screenshot("quiet");
        Operate("RadioVolume");
        Until(() => radio.Volume == loud, within: 1);

        Operate("RadioPause");
        Until(() => !radio.IsPlaying, within: 1);
        var paused = radio.Time;
        Operate("RadioPause");
        Until(() => radio.IsPlaying, within: 1);
        // Sound must resume where it stopped: paused at 4 s, a position from 4 up to but not
        // including 5 passes.
        Expect(radio.Time >= paused && radio.Time < paused + 1);

        Operate("RadioPower");
        Until(() => !radio.IsPlaying, within: 1);
        Operate("RadioPower");
        Until(() => radio.IsPlaying && radio.Time < 1, within: 1);
    }
}

/*
 * Plays from afternoon to night and checks that light, fog, sky and sound change together. The
 * brightness of fog and sky is read by day first, because the night checks compare against it. In
 * between, Cancel stops the clock and starts it again, and two posts bring on sunset and then
 * night. Last comes a pair of lamps that light by nearness.
 */
namespace Kestrun.Scenarios;

public sealed class DuskScenario : EnvironmentScenario
{
    public override string Name => "environment/dusk";

    protected override void Play()
    {
        UntilInControl();
        WaitSeconds(2);
        var (sun, lamp) = (Sky.sunDirectLight.Get<Light>()!, Named("Lamp").GetBelow<Light>()!);
        float fogByDay = Atmosphere.Current.FogColor.Brightness;
        float skyByDay = SkyBrightness;
        Expect(sun.Enabled && IsHeard(Ambience.daySoundsSource) && !IsHeard(Ambience.nightSoundsSource));
        Screenshot("afternoon");

        Tap("Cancel");
        Until(() => Clock.IsStopped);
        float pausedAt = Sky.time;
        // The comparison is exact: with the clock stopped, the sky's time may not move at all.
        Throughout(2, () => Sky.time == pausedAt);
        Expect(!IsHeard(Ambience.daySoundsSource));
        Tap("Cancel");

        // The afternoon is long; a post brings the evening on.
        WalkTo("DuskPost", near: 0.8f);
        Until(() => !sun.Enabled, within: 20);
        ExpectNear(Sky.time, 0.75f, 0.001f);
        Screenshot("sunset");
        WalkTo("NightPost", near: 0.8f);
        // Whichever light comes on first ends this wait, so the time is read at that moment; the
        // other then has 1.1 seconds to follow.
        Until(() => lamp.Enabled || Sky.nightLightsRoot!.IsActive, within: 20);
        ExpectEqual(Sky.GetTime(-1, showSeconds: false), "19:12");
        Until(() => lamp.Enabled && Sky.nightLightsRoot!.IsActive, within: 1.1f);
        Expect(Atmosphere.Current.FogColor.Brightness < fogByDay / 2);
        Expect(SkyBrightness < skyByDay / 2, $"the sky at {SkyBrightness} to be darker than by day at {skyByDay}");
        Expect(IsHeard(Ambience.nightSoundsSource) && !IsHeard(Ambience.daySoundsSource));
        Screenshot("night");

        var (left, right) = (Named("LeftLamp").GetBelow<Light>()!, Named("RightLamp").GetBelow<Light>()!);
        WalkTo("LeftLamp", near: 1.2f);
        Expect(left.Enabled && !right.Enabled);
        WalkTo("RightLamp", near: 1.2f);
        Expect(!left.Enabled && right.Enabled);
        Screenshot("switched-lamp");
    }

    private static float SkyBrightness => Sky.clearSkyMesh.Get<Renderer>()!.Material!.Color.Brightness;
}

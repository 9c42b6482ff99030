/*
 * Checks the day clock and what follows it: lamps, sun, moon, ambient light and fog. Most tests
 * set up a sky through the fixture, change its fields or time, let the host run and then read the
 * resulting state. The last does without a sky. Light and fog are read from the shared
 * Atmosphere.Current, so what a test creates and when decides what it sees.
 */
namespace Kestrun.Game.Tests;

public sealed class SkyTests : EnvironmentFixture
{
    [Fact]
    public void ADayEndsPastMidnightOrWhenTheClockIsSetBack()
    {
        var sky = Sky(0.5f);
        sky.SetTime(0.5f);
        Assert.Equal(1, sky.day);
        sky.SetTime(0.1f);
        Assert.Equal(2, sky.day);

        (sky.time, sky.updateTime, sky.dayInterval) = (0.9999f, true, 1);
        // Passing the end of the day puts the time at exactly 0, without carrying over the
        // remainder.
        Host.Step();
        Assert.Equal((0, 3), (sky.time, sky.day));
    }

    /// <summary>
    /// A negative time reads the sky's own clock: 0.4 of 24 hours is 9.6 hours, or 09:36. A full
    /// day stays 24:00 and does not wrap.
    /// </summary>
    [Theory]
    [InlineData(-1, false, "09:36")]
    [InlineData(0.5f, true, "12:00:00")]
    [InlineData(1, false, "24:00")]
    public void TheClockReadsHoursAndMinutes(float time, bool seconds, string text) =>
        Assert.Equal(text, Sky(0.4f).GetTime(time, seconds));

    /// <summary>
    /// The two kinds of lamp differ at the limits: at exactly 0.22 and 0.8 the group is already off
    /// while the street lamp still burns.
    /// </summary>
    [Theory]
    [InlineData(0.2199f, true, true)]
    [InlineData(0.22f, false, true)]
    [InlineData(0.5f, false, false)]
    [InlineData(0.8f, false, true)]
    [InlineData(0.8001f, true, true)]
    public void LampsFollowTheNight(float time, bool groupIsOn, bool streetLampIsOn)
    {
        var sky = Sky(0);
        sky.nightLightsRoot = SceneObject.Create("Lamps");
        var lamp = Place("props/StreetLamp").GetBelow<Light>()!;
        sky.SetTime(time);
        Play(1.1f);
        Assert.Equal((groupIsOn, streetLampIsOn), (sky.nightLightsRoot.IsActive, lamp.Enabled));
    }

    [Theory]
    [InlineData(0.5f, false, true, false)]
    [InlineData(0.05f, false, false, true)]
    [InlineData(0.5f, true, false, false)]
    public void SunAndMoonShineOnlyAboveTheHorizonAndOutsideCaves(float time, bool caves, bool sun, bool moon)
    {
        var sky = Sky(time);
        sky.caves = caves;
        Host.Step();
        Assert.Equal(
            (sun, moon),
            (sky.sunDirectLight.Get<Light>()!.Enabled, sky.moonDirectLight.Get<Light>()!.Enabled)
        );
        Assert.Equal(caves, Atmosphere.Current.Ambient == sky.cavesAmbientColor);
    }

    [Fact]
    public void AFogSurgeYieldsToWaterAndEndsAtTheScenesDensity()
    {
        Sky(0.5f);
        // Read before the surge exists, as its start takes the density to 0.
        float usual = Atmosphere.Current.FogDensity;
        var water = LevelStatus.underwaterScript = Make<UnderwaterEffects>(sea => sea.waterLevel = -1);
        Make<OnStartFog>(fog => (fog.fromStartDelay, fog.fogTime) = (1, 5));
        Play(0.5f);
        Assert.Equal(0, Atmosphere.Current.FogDensity);
        Play(1.3f);
        Assert.Equal(0.12f, Atmosphere.Current.FogDensity);

        water.SetWaterLevel(1);
        Play(0.1f);
        Assert.Equal(water.uDensity, Atmosphere.Current.FogDensity);
        water.SetWaterLevel(-1);
        // By now 7.9 s have run, past the delay of 1 s and the surge's 5 s.
        Play(6);
        Assert.Equal(usual, Atmosphere.Current.FogDensity);
    }

    [Fact]
    public void LampsWorkWithoutASkyOrALight()
    {
        var jet = Make<FlickeringParticleSystem>(fire => fire.particleLight = Make<Light>());
        GameStatus.enableLights = false;
        Assert.False(Make<FadeLight>().Enabled);
        // The switch is static, so it is turned back on before the flame's light is stepped.
        GameStatus.enableLights = true;
        Host.Step(2);
        Assert.Equal(0.25f + 1 - Atmosphere.Current.Ambient.Brightness, jet.particleLight!.Intensity, 0.001f);
    }
}

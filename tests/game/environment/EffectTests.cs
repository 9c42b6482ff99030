/*
 * Checks timed visual effects by playing to a moment between two changes and reading the renderer,
 * material or emitter there. Times add up over the Play calls of a test, so altering one shifts
 * all that follow. Badly set up components stand beside the good ones in some tests, and the
 * fixture fails the test if they log an error.
 */
namespace Kestrun.Game.Tests;

public sealed class EffectTests : EnvironmentFixture
{
    [Fact]
    public void ASheetPlaysOnceFromItsTopLeftAndAgainWhenReused()
    {
        var renderer = Make<MeshRenderer>();
        renderer.Object.Add<UVTextureAnimator>();
        Make<MeshRenderer>().Object.Add<UVTextureAnimator>(empty => empty.Rows = 0);
        // The second round starts by switching the object off and on, which must bring back the
        // hidden renderer and the first frame.
        for (int use = 0; use < 2; use++)
        {
            Play(0.28f);
            Assert.Equal((true, new Vector2(0.25f, 0.5f)), (renderer.Enabled, renderer.Material!.TextureOffset));
            Play(0.6f);
            Assert.False(renderer.Enabled);
            (renderer.Object.IsActive, renderer.Object.IsActive) = (false, true);
        }
    }

    /// <summary>
    /// Halfway through 1 s the alpha is 0.5. A duration of 0 goes straight to the clear end, and a
    /// material number that the renderer lacks leaves the tint at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.5f)]
    [InlineData(0, 0, 0)]
    [InlineData(3, 1, 1)]
    public void AGradientFadesItsMaterialIfThatExists(int materialId, float duration, float alphaHalfway)
    {
        var renderer = Make<MeshRenderer>();
        renderer.Object.Add<FPSShaderColorGradient>(fade =>
            (fade.MaterialID, fade.TimeMultiplier, fade.Color) = (
                materialId,
                duration,
                new((0, Color.White), (1, Color.Clear))
            )
        );
        Play(0.5f);
        Assert.Equal(alphaHalfway, renderer.Material!.Tint.A, 0.04f);
    }

    [Fact]
    public void AGeneratorMakesItsNumberOfCopiesOneByOne()
    {
        var generator = Make<ObjectGenerator>(made =>
            (made.createThis, made.detachToWorld) = ([new(SceneObject.CreateDormant("Chip"))], false)
        );
        // This one has nothing to copy and must stay quiet.
        Make<ObjectGenerator>();
        Play(0.5f);
        Assert.Single(generator.Transform.Children);
        Play(2);
        Assert.Equal(3, generator.Transform.Children.Length);
    }

    [Fact]
    public void AnEmitterStartsLateAndThinsOut()
    {
        var emitter = Make<ParticleEmitter>(made => (made.Rate, made.Loop) = (100, true));
        // The emitter is silent at 0.4 s, runs at its full 100 by 0.9 s, after the first delay,
        // and is down to about 50 at 1.5 s, after both.
        emitter.Object.Add<rampDownParticle>(ramp => (ramp.delayTime, ramp.delayPlusTime) = (0.5f, 0.5f));
        Play(0.4f);
        Assert.Equal(0, emitter.ParticleCount);
        Play(0.5f);
        Assert.Equal((true, 100), (emitter.IsPlaying, emitter.Rate));
        Play(0.6f);
        Assert.Equal(50, emitter.Rate, 5f);
    }
}

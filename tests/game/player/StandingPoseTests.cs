namespace Kestrun.Game.Tests;

/// <summary>
/// Standing still with a gun in hand, before an idle variation starts or while one is kept from starting, the hero rests:
/// the gun hangs low in his right hand, by his hip, not held up before his chest. It comes up as he sets off and as he aims.
/// </summary>
public sealed class StandingPoseTests : PlayerFixture
{
    /// <summary>
    /// The highest that the gun hand may be above the hip joint at rest: a pistol's is 0.03 m above it and a long gun's
    /// 0.07 to 0.09 m below, where carried up by the chest each is 0.08 to 0.1 m above.
    /// </summary>
    private const float RestingHand = 0.05f;

    /// <summary>The least that the hand rises above the hip joint with the gun up, walking or aiming.</summary>
    private const float RaisedHand = 0.06f;

    /// <summary>
    /// The highest that the free left hand may be above the hip joint at rest: it hangs by his thigh, where on a long gun's
    /// grip, which stands up before his chest in the low hold, it was 0.2 m above it and raised his arm across him.
    /// </summary>
    private const float FreeHand = 0;

    [Theory]
    [InlineData(Pistol)]
    [InlineData(Rifle)]
    [InlineData(RocketLauncher)]
    public void StandingStillHeRestsTheGunLowAndRaisesItToWalkOrAim(int slot)
    {
        TakeInHand(slot);
        Play(1);
        var worst = (Rise: float.MinValue, How: "");
        var free = (Rise: float.MinValue, How: "");
        void Stand(string how, float seconds)
        {
            for (var left = seconds; left > 0; left -= Host.FrameSeconds)
            {
                Host.Step();
                Assert.False(Body.waiting, $"an idle variation began {how}");
                if (HandRise() > worst.Rise)
                    worst = (HandRise(), how);
                if (HandRise("LeftHand") > free.Rise)
                    free = (HandRise("LeftHand"), how);
            }
        }

        Host.Devices.SetKey("w", true);
        Play(1.5f);
        Assert.True(HandRise() > RaisedHand, $"walking, the hand is {HandRise():0.00} m above the hip");
        Host.Devices.SetKey("w", false);
        // He takes a moment to come to a stop.
        Play(1);
        // Looking round, by the mouse, he keeps it low.
        for (var step = 0; step < 30; step++)
        {
            Host.Devices.MoveMouse(new Vector2(8, 0));
            Stand("looking round", Host.FrameSeconds * 2);
        }
        Stand("after a walk", 3);

        Host.Devices.SetKey(Keys.MouseRight, true);
        Play(1);
        Assert.True(HandRise() > RaisedHand, $"aiming, the hand is {HandRise():0.00} m above the hip");
        Host.Devices.SetKey(Keys.MouseRight, false);

        Assert.True(
            worst.Rise <= RestingHand,
            $"standing {worst.How}, the gun hand is {worst.Rise:0.00} m above the hip, not resting low"
        );
        Assert.True(
            free.Rise <= FreeHand,
            $"standing {free.How}, the free hand is {free.Rise:0.00} m above the hip, not hanging at his side"
        );
    }

    /// <summary>
    /// An enemy who comes into view cuts an idle variation short, and the gun goes back from the variation's low hold to the
    /// rest: the free hand stays at his side, where it rose toward the grip as the hold changed and fell again.
    /// </summary>
    [Theory]
    [InlineData(Rifle)]
    [InlineData(RocketLauncher)]
    public void AVariationCutShortLeavesTheFreeHandAtHisSide(int slot)
    {
        TakeInHand(slot);
        Host.Devices.SetKey("w", true);
        Play(1);
        Host.Devices.SetKey("w", false);
        PlayUntil(() => Body.waiting, within: 12);
        Play(1.5f);
        var highest = float.MinValue;
        for (var left = 1f; left > 0; left -= Host.FrameSeconds)
        {
            Body.stopWaiting = true;
            Host.Step();
            highest = MathF.Max(highest, HandRise("LeftHand"));
        }
        Assert.False(Body.waiting);
        Assert.True(highest <= FreeHand, $"the variation cut short, the free hand rose {highest:0.00} m above the hip");
    }

    private static float HandRise(string hand = "RightHand") =>
        Hero.Transform.FindBelow(hand)!.Position.Y - Hero.Transform.FindBelow("Hips")!.Position.Y;
}

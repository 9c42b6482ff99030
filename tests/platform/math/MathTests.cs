/*
 * Pins down the conventions of the math types: the signs and order of angles, answers for
 * degenerate input, clamping, spring behaviour and seeded random numbers. Each test calls the
 * functions directly and shares no state with the others. Vectors are compared by distance through
 * AssertNear, since rotations leave rounding errors.
 */
namespace Kestrun.Platform.Tests;

public sealed class MathTests
{
    [Fact]
    public void PositiveYawTurnsRightAndPositivePitchLooksDown()
    {
        AssertNear(Vector3.Right, Quaternion.FromAngles(0, 90, 0) * Vector3.Forward);
        AssertNear(Vector3.Down, Quaternion.FromAngles(90, 0, 0) * Vector3.Forward);
        // Roll applies before yaw: up tips over to the left, and the yaw then swings left to
        // forward. In the other order the result would stay at left.
        AssertNear(Vector3.Forward, Quaternion.FromAngles(0, 90, 90) * Vector3.Up);
        Assert.Equal(90, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 3);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(20, 200, 340)]
    [InlineData(300, 45, 10)]
    [InlineData(0, 180, 0)]
    [InlineData(90, 30, 0)]
    public void AnglesReadBackAsWritten(float pitch, float yaw, float roll)
    {
        var rotation = Quaternion.FromAngles(pitch, yaw, roll);
        // At a pitch of 90, yaw and roll turn about the same axis, so the row with yaw 30 and roll
        // 0 expects all of that turn to come back as yaw.
        AssertNear(new Vector3(pitch, yaw, roll), rotation.Angles, 0.01f);
        Assert.True(
            Quaternion.Angle(rotation, Quaternion.Facing(rotation * Vector3.Forward, rotation * Vector3.Up)) < 0.01f
        );
    }

    [Fact]
    public void DegenerateInputGivesPlainAnswers()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized);
        Assert.Equal(0, Vector3.Angle(Vector3.Zero, Vector3.Up));
        // A plain arctangent of 0 and negative zero gives 180 degrees, so this input needs care.
        Assert.Equal(0, new Vector3(0, 0, -0f).Heading);
        Assert.Equal(0, Scalar.Fraction(2, 2, 5));
        Assert.Equal(Quaternion.Identity, Quaternion.Facing(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Quaternion.About(Vector3.Zero, 40));
        AssertNear(Vector3.Up, Quaternion.Facing(Vector3.Up) * Vector3.Forward);
        // Opposite directions leave the axis of the half turn open. Between level directions it
        // must be the vertical one, so that up stays up.
        AssertNear(Vector3.Up, Quaternion.FromTo(Vector3.Forward, Vector3.Back) * Vector3.Up);
        AssertNear(Vector3.Down, Quaternion.FromTo(Vector3.Up, Vector3.Down) * Vector3.Up);
        Assert.Equal(1, MathF.Abs(Vector3.MixAlongArc(Vector3.Forward, Vector3.Back, 0.5f).X), 4);
        AssertNear(Vector3.One, Vector3.Zero.ClosestOnSegment(Vector3.One, Vector3.One));
    }

    [Fact]
    public void FactorsClampAndAnglesTakeTheShortWay()
    {
        Assert.Equal(10, Scalar.Mix(0, 10, 3));
        // The short way from 350 to 10 is 20 degrees upwards, and half of it gives 360, not
        // wrapped to 0.
        Assert.Equal(360, Scalar.MixAngle(350, 10, 0.5f));
        // Halves round to the even neighbour, so 2.5 goes down and 3.5 goes up.
        Assert.Equal([2, 4], new[] { 2.5f, 3.5f }.Select(Scalar.RoundToInt));
        // The keys are given out of order and must be sorted. Times outside them take the nearest
        // end's value.
        Assert.Equal([1, 2, 3], new[] { -5, 0.5f, 9 }.Select(new Curve((1, 3), (0, 1)).At));
    }

    [Theory]
    [InlineData(0.001f)]
    [InlineData(0.3f)]
    public void ASpringArrivesWithoutOvershootAndRestsInAPause(float step)
    {
        // A starting speed of 500 would shoot far past the target of 1 if the spring did not limit
        // it.
        var (value, velocity) = (0f, 500f);
        Assert.Equal(0, Scalar.Spring(value, 1, ref velocity, 0.2f, 0));
        for (var time = 0f; time < 3; time += step)
            Assert.InRange(value = Scalar.Spring(value, 1, ref velocity, 0.2f, step), 0, 1);
        Assert.Equal(1, value, 3);
    }

    [Fact]
    public void RandomIntegersRepeatBySeedAndExcludeTheUpperBound()
    {
        static int[] Draw(RandomSource source) => [.. Enumerable.Range(0, 200).Select(_ => source.Range(-1, 2))];

        Assert.Equal(Draw(new RandomSource(7)), Draw(new RandomSource(7)));
        Assert.Equal([-1, 0, 1], Draw(new RandomSource(8)).Distinct().Order());
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}

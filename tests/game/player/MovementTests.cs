/*
 * Moves the fixture's hero by keys, by his mover's jump flag or by the MovePlayer routine, plays a
 * stretch of game time and checks where he is, how fast he goes or what harm he took. Distances
 * and speeds are checked as ranges, since time advances in whole frames.
 */
namespace Kestrun.Game.Tests;

public sealed class MovementTests : PlayerFixture
{
    /// <summary>
    /// The rows fit 25 points for each metre beyond 4: 6 m costs 50, 7 m costs 75 and 3.9 m
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(60, 3.9f, 0)]
    [InlineData(60, 6, 50)]
    [InlineData(30, 6, 50)]
    [InlineData(20, 7, 75)]
    public void AFallHurtsByItsHeightAtAnyFrameRate(int framesPerSecond, float height, float harm)
    {
        Host.FrameSeconds = 1f / framesPerSecond;
        Vitals.regenerateHealth = false;
        Hero.Transform.Position += Vector3.Up * height;
        Play(2);
        Assert.Equal(100 - harm, Vitals.hitPoints, tolerance: 2);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.3f, false)]
    public void AJumpAskedForShortlyBeforeLandingIsMade(float early, bool jumps)
    {
        const float FallTime = 0.5f;
        var mover = Hero.cm;
        // Lifted by half of gravity times the time squared, he lands after about 0.5 s; the jump
        // is asked for that much earlier and looked for 0.15 s after landing.
        Hero.Transform.Position += Vector3.Up * (mover.movement.gravity * FallTime * FallTime / 2);
        Play(FallTime - early);
        mover.inputJump = true;
        Play(early + 0.15f);
        Assert.Equal(jumps, mover.IsJumping());
    }

    [Fact]
    public void AnAutomaticWalkArrivesFacingItsGoalAndStops()
    {
        var goal = new Vector3(4, 0, -4);
        var walk = Body.Run(Body.MovePlayer(goal, -1));
        PlayUntil(() => walk.IsDone);

        var way = goal - Hero.Transform.Position;
        Assert.InRange(way.Length(), 0.8f, 1);
        Assert.InRange(Vector3.Angle(Hero.Transform.Forward, way.Flat), 0, 5);
        Assert.Equal((Vector3.Zero, false), (Body.directionVector, Body.moved));
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(3, 1)]
    public void AnAutomaticWalkGivesUpAGoalBehindAWallOrOverhead(float y, float z)
    {
        // The wall fills z 3.5 to 4.5 and 20 m to either side, so it bars the way to z 8; the
        // other goal hangs 3 m up on the near side.
        Block(new(0, 1, 4), new(40, 2, 1));
        var walk = Body.Run(Body.MovePlayer(new(0, y, z), 1));
        PlayUntil(() => walk.IsDone, within: 8);
        Assert.False(Body.moved);
    }

    [Fact]
    public void ThePlayerAnswersAtOnceTurnsOnTheSpotAndStopsWithinAStride()
    {
        Host.Devices.SetKey("w", true);
        Play(0.4f);
        Assert.InRange(Hero.cm.controllerVelocity.Z, 3.8f, 4.6f);

        float turnedAt = Hero.Transform.Position.Z;
        Host.Devices.SetKey("w", false);
        Host.Devices.SetKey("s", true);
        Play(0.8f);
        Assert.InRange(Hero.cm.controllerVelocity.Z, -4.6f, -3.8f);
        // Turning in a wide arc would carry him sideways out of this range.
        Assert.InRange(Hero.Transform.Position.X, -1, 1);
        Assert.InRange(Hero.Transform.Position.Z, -10, turnedAt);

        var releasedAt = Hero.Transform.Position;
        Host.Devices.SetKey("s", false);
        Play(1);
        Assert.InRange(Vector3.Distance(releasedAt, Hero.Transform.Position), 0, 0.7f);
    }

    [Theory]
    [InlineData(false, 90)]
    [InlineData(true, 0)]
    public void OnlyTheFollowCameraEndsUpBehindAPlayerWhoTurnedAside(bool follows, float offset)
    {
        GameStatus.followCamera = follows;
        Host.Devices.SetKey("d", true);
        Play(0.8f);
        Host.Devices.SetKey("d", false);
        Play(4);

        // An offset of 90 means that the view stayed put as he turned right, 0 that it swung round
        // behind him.
        Assert.Equal(offset, Scalar.AngleDifference(Body.inputX, Hero.Transform.Angles.Y), tolerance: 5);
    }
}

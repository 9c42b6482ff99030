using static Kestrun.Game.Tests.CreatureRange;

namespace Kestrun.Game.Tests;

/// <summary>What a fight comes to does not hang on the frame rate.</summary>
public sealed class FrameRateTests
{
    /// <summary>How far in from the stop at its nose a leap may carry a dog on, and how close a bite's interval comes.</summary>
    private const float LeapCarry = 0.1f;
    private const float LeastBites = 6;

    /// <summary>
    /// Three guard dogs come at a hero who stands still, from ahead and either side. A long frame carries a leaping dog
    /// half a metre: one that stopped only once it was past its nose stood in the prey's body and in the lane of another,
    /// which stood behind it and seldom bit again. Each bites as often as its interval allows, at its nose.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    [InlineData(10)]
    public void DogsAtAHeroBiteAsOftenAtAnyFrameRate(int framesASecond)
    {
        const float Seconds = 20;
        var frame = 1f / framesASecond;
        using var range = new CreatureRange(frame);
        var hero = LevelStatus.player.playerHealth;
        hero.regenerateHealth = false;
        hero.maximumHitPoints = hero.hitPoints = 5000;
        var dogs = new[] { -50f, 0, 50 }
            .Select(degrees =>
            {
                var from = Quaternion.About(Vector3.Up, degrees) * new Vector3(0, 0, 5);
                var dog = Shipped("dog").Instantiate(Hero + from, Quaternion.Facing(-from)).Get<AnimalAI>()!;
                dog.waypointsGroupName = "";
                return dog;
            })
            .ToList();
        var stop = dogs[0].noseAhead + LevelStatus.player.Get<CapsuleController>()!.Radius - LeapCarry;

        var (bites, biting, nearest) = (new int[3], new bool[3], float.MaxValue);
        for (var time = 0f; time < Seconds; time += frame)
        {
            range.Play(frame);
            for (var i = 0; i < 3; i++)
            {
                bites[i] += dogs[i].attack && !biting[i] ? 1 : 0;
                biting[i] = dogs[i].attack;
                nearest = MathF.Min(nearest, (dogs[i].Transform.Position - Hero).Flat.Length());
            }
        }

        Assert.True(
            bites.All(count => count >= LeastBites),
            $"each dog to bite {LeastBites} times, not {string.Join(", ", bites)}"
        );
        Assert.True(nearest >= stop, $"every dog to stop {stop:F2} m off at the nearest, not {nearest:F2} m");
    }
}

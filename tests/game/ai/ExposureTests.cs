namespace Kestrun.Game.Tests;

/// <summary>
/// How long a newcomer lasts who stands still in the open in front of the gunmen of one of the first level's fights, each
/// at the range at which he opens fire: long enough to see where the fire comes from and to get behind something.
/// </summary>
public sealed class ExposureTests : PeopleFixture
{
    private const float LeastTimeInTheOpen = 6;
    private const float Patience = 40;
    private const float Spacing = 3;

    /// <summary>The gunmen of each fight of the first level. Brawlers and dogs come to hand and are left out.</summary>
    public static TheoryData<string, string[]> Fights =>
        new()
        {
            { "the square", ["raider", "raider"] },
            { "the smokehouse", ["raider", "raider", "raider-rifle"] },
            { "the farm", ["raider-rifle", "raider-heavy"] },
            { "the checkpoint", ["raider-guard", "raider-guard", "raider", "raider-rifle", "raider-leader"] },
        };

    [Theory]
    [MemberData(nameof(Fights))]
    public void TheGunmenOfAFightLeaveTimeToTakeCover(string fight, string[] gunmen)
    {
        var hero = Middle + new Vector3(0, 0, 18);
        Hero.Transform.SetPose(hero, Quaternion.FromAngles(0, 180, 0));
        var raiders = gunmen
            .Select(
                (template, index) =>
                {
                    float shootRange = Assets
                        .Load<Template>($"templates/ai/{template}.yaml")
                        .Root.Get<EnemyAI>()!
                        .shootRange;
                    var side = (index - (gunmen.Length - 1) / 2f) * Spacing;
                    var place = hero + new Vector3(side, 0, -MathF.Sqrt(shootRange * shootRange - side * side) + 0.5f);
                    return Place<EnemyAI>(template, place - Middle);
                }
            )
            .ToList();
        Run(0.1f);

        Until(() => raiders.Any(raider => raider.Get<AIWeapons>()!.IsFiring), within: 10);
        float openedFire = Clock.Time;
        Until(() => Hero.isDead || Clock.Time > openedFire + Patience, within: Patience + 1);
        float lasted = Clock.Time - openedFire;
        Assert.True(lasted >= LeastTimeInTheOpen, $"{fight}: dead {lasted:0.0} s after the fire opened");
    }
}

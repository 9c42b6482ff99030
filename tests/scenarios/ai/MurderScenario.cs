namespace Kestrun.Scenarios;

/// <summary>A recruit who sees the player kill a citizen leaves the squad and avenges him.</summary>
public sealed class MurderScenario : PeopleScenario
{
    public override string Name => "ai/murder";

    protected override void Play()
    {
        var hunter = RecruitHunter();
        Draw(2);
        ShootUntilDead(Named("Citizen"));
        Throughout(0.5f, () => hunter.isRecruit);
        Until(() => Squad.recruitedFriends.Count == 0, within: 0.7f);
        Expect(hunter.closestEnemy == Hero.playerTransform);

        var before = HeroHealth;
        Until(() => HeroHealth < before, within: 15);
    }
}

namespace Kestrun.Scenarios;

/// <summary>
/// Somebody new to the game, the square and the smokehouse behind him, follows the radar's route line up to the church, takes
/// the radio from the altar, which rings the bell, and fights his way out with the mouse at a person's speed. The turned whom
/// the bell wakes come at him a few at a time and not as one pack, and he loses no more than one life doing so.
/// </summary>
public sealed class EvensongNewcomerScenario : CampaignScenario
{
    private const float ToTheRadio = 120;
    private const float OutOfTheChurchyard = 180;

    /// <summary>How many of the turned may be after him at once: more of them than that tear through full health in moments.</summary>
    private const int Pack = 3;

    public override string Name => "campaign/evensong-newcomer";

    protected override void Play()
    {
        HireTheHunterAfterTheSquare();
        Level01.Quests[1]();
        UntilQuest(1, QuestState.Done);
        UntilInControl();

        var radio = Named("Radio");
        var (most, where) = (0, Vector3.Zero);
        bool Watch(Func<bool> done)
        {
            int after = Find.All<AnimalAI>()
                .Count(turned => !IsDestroyed(turned.Object) && turned.target?.Root == Hero.Transform.Root);
            if (!Hero.isDead && after > most)
                (most, where) = (after, HeroPosition);
            return done();
        }

        LosingAtMostOneLife("on the way up to the church and out of it", () =>
        {
            // The line ends at the altar's step, and the radio lies on the altar beyond it. It leads first round the inn, and
            // to the church once he is north of it: until then the radio is nothing to head for.
            var radar = Find.First<Radar>()!;
            PlayAsNewcomer(
                () => Watch(() => (radio.Transform.Position - HeroPosition).Flat.Length() < 2.5f),
                goal: () =>
                    radar.target is { } mark && (mark.Position - radio.Transform.Position).Flat.Length() < 8
                        ? radio.Transform.Position
                        : null,
                within: ToTheRadio
            );
            Collect("Radio");
            Screenshot("bell");
            PlayAsNewcomer(() => Watch(() => GameStatus.currQuestIndex != 2), within: OutOfTheChurchyard);
        });
        Expect(
            most <= Pack,
            $"no more than {Pack} of the turned after the newcomer at once, but {most} were at {where}"
        );
    }
}

namespace Kestrun.Scenarios;

/// <summary>
/// Somebody new to the game walks up the road from where Corvane Head begins, by the radar's route line, into the army's
/// camp for the blue card, and from there into the croft for the vest, fighting whoever shows on the screen with the mouse
/// at a person's speed. The turned on the road, in the camp and at the croft come at him a few at a time and not as one
/// pack, and he loses no more than one life on each way.
/// </summary>
public sealed class CordonNewcomerScenario : CampaignScenario
{
    private const float ToTheCard = 150;
    private const float ToTheVest = 120;

    /// <summary>How many of the turned may be after him at once: more of them than that tear through full health in moments.</summary>
    private const int Pack = 3;

    public override string Name => "campaign/cordon-newcomer";

    protected override void Play()
    {
        StartAtLevel(Level03.Level);
        UntilLevel(Level03.Level);
        UntilInControl();

        PlayTo("BlueCard", "the road to the camp", ToTheCard);
        Screenshot("card");

        // The vest lies in the croft, off the way that the line shows once the card is taken.
        var gate = Find.First<Radar>()!.target;
        MarkOnRadar(SceneObject.Create("Mark"), Named("CroftVest").Transform.Position);
        PlayTo("CroftVest", "the way to the croft", ToTheVest);
        Screenshot("vest");
        Find.First<Radar>()!.target = gate;
    }

    private void PlayTo(string pickup, string way, float within)
    {
        var thing = Named(pickup);
        var (most, where) = (0, Vector3.Zero);
        LosingAtMostOneLife($"on {way}", () => PlayAsNewcomer(
                () =>
                {
                    int after = Find.All<AnimalAI>()
                        .Count(turned => !IsDestroyed(turned.Object) && turned.target?.Root == Hero.Transform.Root);
                    if (!Hero.isDead && after > most)
                        (most, where) = (after, HeroPosition);
                    return !thing.IsActiveInHierarchy;
                },
                within: within
            ));
        Expect(
            most <= Pack,
            $"no more than {Pack} of the turned after the newcomer at once on {way}, but {most} were at {where}"
        );
    }
}

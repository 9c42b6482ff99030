namespace Kestrun.Scenarios;

/// <summary>
/// Somebody who walks on past the end of the croft's wall, or round the croft, and straight on towards the sea, is stopped
/// at the top of the headland's cliff and does not walk off it to his death.
/// </summary>
public sealed class CroftBrinkScenario : CampaignScenario
{
    /// <summary>Seconds of walking on at the sea, and the height of the headland's top that he may not drop far below.</summary>
    private const float Stubbornness = 6;
    private const float TopOfTheCliff = 16;

    /// <summary>Where one stands to set off for the sea: the end of the croft's wall, the croft's back and the way north.</summary>
    private static readonly Vector3[] Starts = [new(44, 18, -27), new(44, 18, -8), new(46, 18, 10)];

    /// <summary>The ways out to sea from each, straight across and aslant.</summary>
    private static readonly Vector3[] Seawards = [new(1, 0, 0), new(1, 0, 1), new(1, 0, -1)];

    public override string Name => "ways/croft-brink";

    protected override void Play()
    {
        StartAtLevel(Level03.Level);
        UntilLevel(Level03.Level);
        StandDown();
        List<string> falls = [];
        foreach (var start in Starts)
        foreach (var seaward in Seawards)
        {
            Hero.playerHealth.lives = Starts.Length * Seawards.Length;
            WalkTo(start);
            Face(HeroPosition + seaward * 10 + Vector3.Up * 1.5f);
            Hold("w", seconds: Stubbornness);
            if (Hero.isDead || HeroPosition.Y < TopOfTheCliff)
                falls.Add($"from {start} towards {seaward}, to {HeroPosition}");
            UntilInControl();
        }
        Screenshot("brink");
        Expect(falls.Count == 0, $"the cliff's top to stop every walk to the sea, but:\n{string.Join("\n", falls)}");
    }
}

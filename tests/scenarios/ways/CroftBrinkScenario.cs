namespace Kestrun.Scenarios;

/// <summary>
/// Somebody who walks on past the end of the croft's wall, or round the croft, or from anywhere on the headland's top
/// straight on towards the sea, on either cliff or round the lighthouse's point, is stopped at the top of the cliff and does
/// not walk off it to his death.
/// </summary>
public sealed class CroftBrinkScenario : CampaignScenario
{
    /// <summary>Seconds of walking on at the sea, and the height of the headland's top that he may not drop far below.</summary>
    private const float Stubbornness = 6;
    private const float TopOfTheCliff = 16;

    /// <summary>
    /// Where one stands to set off for the sea, and which way the sea lies: the end of the croft's wall, the croft's back
    /// and the way north, walked to from the road; then places along the east cliff south of the croft, the west cliff and
    /// round the point, stood at.
    /// </summary>
    private static readonly (Vector3 Start, Vector3 Seaward, bool WalkedTo)[] Starts =
    [
        (new(44, 18, -27), new(1, 0, 0), true),
        (new(44, 18, -8), new(1, 0, 0), true),
        (new(46, 18, 10), new(1, 0, 0), true),
        (new(33, 18, -112), new(1, 0, 0), false),
        (new(32, 18, -78), new(1, 0, 0), false),
        (new(40, 18, -50), new(1, 0, -0.4f), false),
        (new(-38, 18, -104), new(-1, 0, 0), false),
        (new(-40, 18, -62), new(-1, 0, 0), false),
        (new(-46, 18, -20), new(-1, 0, 0), false),
        (new(-46, 18, 10), new(-1, 0, 0), false),
        (new(-40, 18, 42), new(-1, 0, 0), false),
        (new(-27, 18, 84), new(-1, 0, 0.6f), false),
        (new(-2, 18, 103), new(0, 0, 1), false),
        (new(26, 18, 86), new(1, 0, 0.6f), false),
        (new(38, 18, 46), new(1, 0, 0), false),
    ];

    /// <summary>Headings off the way straight out to sea, in degrees: straight across and aslant.</summary>
    private static readonly float[] Aslant = [0, 45, -45];

    public override string Name => "ways/croft-brink";

    protected override void Play()
    {
        StartAtLevel(Level03.Level);
        UntilLevel(Level03.Level);
        StandDown();
        List<string> falls = [];
        foreach (var (start, seaward, walkedTo) in Starts)
        foreach (var turn in Aslant)
        {
            Hero.playerHealth.lives = Starts.Length * Aslant.Length;
            if (walkedTo)
                WalkTo(start);
            else
            {
                LevelStatus.instance.TeleportPlayerWithControl(GroundAt(start.X, start.Z));
                UntilInControl();
            }
            var way = Vector3.Transform(Vector3.Normalize(seaward), Quaternion.FromAngles(0, turn, 0));
            Face(HeroPosition + way * 10 + Vector3.Up * 1.5f);
            Hold("w", seconds: Stubbornness);
            if (Hero.isDead || HeroPosition.Y < TopOfTheCliff)
                falls.Add($"from {start} towards {way}, to {HeroPosition}");
            UntilInControl();
        }
        Screenshot("brink");
        Expect(falls.Count == 0, $"the cliff's top to stop every walk to the sea, but:\n{string.Join("\n", falls)}");
    }
}

namespace Kestrun.Scenarios;

/// <summary>
/// Somebody on the moor who walks up to the wire on either side of the station's yard, at a panel or at a post, straight at
/// it or aslant, and on into the yard's corner where the wire meets the wall, stays on the moor's side of it: the only way
/// north is through the gate.
/// </summary>
public sealed class YardWireScenario : CampaignScenario
{
    /// <summary>The height of the moor, the line that the wire and the yard's south wall stand on, and the yard's corners.</summary>
    private const float Moor = 18;
    private const float WireLine = 20;
    private const float Corner = 24;

    /// <summary>How far the moor reaches beside the yard, to the cliff wire behind the croft, how far south a walk sets off and how far apart the walks are.</summary>
    private const float WireEnd = 50;
    private const float Back = 2.5f;
    private const float Apart = 1.5f;

    /// <summary>Seconds of pressing on at the wire, and how far past its line a body may lean.</summary>
    private const float Stubbornness = 2.5f;
    private const float Lean = 0.2f;

    public override string Name => "ways/yard-wire";

    protected override void Play()
    {
        StartAtLevel(Level03.Level);
        UntilLevel(Level03.Level);
        StandDown();
        List<string> through = [];
        foreach (var side in (ReadOnlySpan<float>)[1, -1])
            for (var along = Corner + 0.6f; along <= WireEnd; along += Apart)
                foreach (var aslant in (ReadOnlySpan<float>)[0, 1, -1])
                {
                    var start = GroundAt(side * along, WireLine - Back);
                    if (start.Y < Moor - 1)
                        continue;
                    Hero.playerHealth.lives = 9;
                    LevelStatus.instance.TeleportPlayerWithControl(start);
                    UntilInControl();
                    StandDown();
                    Face(HeroPosition + new Vector3(aslant * 10, 1.5f, 10));
                    Hold("w", seconds: Stubbornness);
                    if (HeroPosition.Z > WireLine + Lean)
                        through.Add($"from {start} aslant {aslant}, to {HeroPosition}");
                }
        Screenshot("wire");
        Expect(through.Count == 0, $"the yard's wire to keep the moor's side, but:\n{string.Join("\n", through)}");
    }
}

namespace Kestrun.Scenarios;

/// <summary>
/// The narrow places of the station's yard walked into as a newcomer does: W held from the open yard along the way in,
/// then the view turned at a hand's pace to either side and looked round. Behind each blockhouse from both its ends, and
/// behind the silos and between them. Wherever he gets to, the view must see past arm's reach in every heading, or the
/// screen is all wall and he cannot tell which way to turn.
/// </summary>
public sealed class YardAlleysScenario : RouteWalkScenario
{
    /// <summary>Metres of clear view ahead of the lens, at least; nearer, the wall fills the screen.</summary>
    private const float SeesAtLeast = 1.2f;

    /// <summary>Degrees a second of a hand turning the view.</summary>
    private const float HandTurn = 150;

    /// <summary>Where each walk in starts, its heading, and the seconds of W held: into the gap between the silos, not through.</summary>
    private static readonly (string Name, float X, float Z, float Heading, float Seconds)[] WaysIn =
    [
        ("west-blockhouse-south", -23.2f, 28.5f, 0, 2.5f),
        ("west-blockhouse-north", -23.3f, 45.8f, 180, 2.5f),
        ("east-blockhouse-south", 23.2f, 46.5f, 0, 2.5f),
        ("east-blockhouse-north", 23.2f, 65.5f, 180, 2.5f),
        ("silos-between", 16, 27.9f, 90, 1.2f),
        ("silos-south", 23, 21.5f, 0, 2.5f),
        ("silos-north", 23, 34, 180, 2.5f),
    ];

    public override string Name => "ways/yard-alleys";

    protected override Walkthrough Level => Level03;

    protected override void Play()
    {
        StartAtLevel(Level.Level);
        UntilLevel(Level.Level);
        List<string> walls = [];
        foreach (var (name, x, z, heading, seconds) in WaysIn)
        {
            LevelStatus.instance.TeleportPlayerWithControl(GroundAt(x, z));
            UntilInControl();
            StandDown();
            Look(heading);
            Hold("w", seconds: seconds);
            foreach (var turn in (ReadOnlySpan<float>)[90, -90, 180])
            {
                Look(heading + turn, 0, HandTurn);
                WaitSeconds(0.6f);
                var lens = Camera.Main!.Transform;
                if (
                    Physics.Raycast(
                        lens.Position,
                        lens.Forward,
                        out var hit,
                        SeesAtLeast,
                        Layers.Mask("Default", "Glass"),
                        hitTriggers: false
                    )
                )
                {
                    walls.Add(
                        $"{name}, facing {heading + turn:0}: {hit.Collider.Object.Name} {hit.Distance:0.00} m before the lens at {lens.Position}, the hero at {HeroPosition}"
                    );
                    Screenshot($"{name}-{heading + turn:0}");
                }
            }
            Look(heading + 90, 0, HandTurn);
            Screenshot(name);
        }
        Expect(
            walls.Count == 0,
            $"a view past arm's reach everywhere, but a screen of wall at:\n{string.Join('\n', walls)}"
        );
    }
}

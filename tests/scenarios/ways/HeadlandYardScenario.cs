namespace Kestrun.Scenarios;

/// <summary>
/// The station's yard walked round as a newcomer does once its soldiers are down, by the radar's line: in at the gate, to the
/// door of each blockhouse, behind the silos, out by the gap in the north wall to the lighthouse and past it to the point's
/// wire, then back round the yard's wall outside to the gap and to the breaker. Each walk must arrive in its time and be held
/// up for no more than a moment on the way: the walls' ends, the props along the blockhouses and the lighthouse's foot
/// stand beside the line there.
/// </summary>
public sealed class HeadlandYardScenario : RouteWalkScenario
{
    private const float Surface = 18;
    private const float HeldAtMost = 1.5f;

    private static readonly (string Name, float X, float Z, float Within)[] Places =
    [
        ("yard-in", 0, 24, 12),
        ("east-blockhouse-door", 14.6f, 56, 14),
        ("west-blockhouse-door", -14.6f, 38, 16),
        ("behind-the-silos", 22.5f, 28, 16),
        ("north-gap", 0, 70, 18),
        ("lighthouse-east", 8, 94, 12),
        ("point-wire", 2, 106, 10),
        ("outside-the-north-east-wall", 14, 71, 14),
        ("breaker", -5.5f, 61, 14),
    ];

    public override string Name => "ways/headland-yard";

    protected override Walkthrough Level => Level03;

    protected override void Play()
    {
        StartAtLevel(Level.Level);
        UntilLevel(Level.Level);
        StandDown();
        Named("Gate").Get<Doors>()!.OpenDoors(true);
        LevelStatus.instance.TeleportPlayerWithControl(GroundAt(0, 12));
        UntilInControl();
        StandDown();
        var mark = SceneObject.Create("Mark");
        foreach (var (name, x, z, within) in Places)
            Go(mark, name, new(x, Surface, z), within, HeldAtMost);
    }
}

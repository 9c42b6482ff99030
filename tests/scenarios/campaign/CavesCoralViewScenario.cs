namespace Kestrun.Scenarios;

/// <summary>
/// The hero stands a step or two from each bed of coral in the sea caves, and from the side of each boat that lies in their
/// water, and turns the view round, as one does who looks about a cave. No collider keeps the lens out of the coral, whose
/// crystals stand where one walks, nor from over a boat's open top, so a bed or a boat that the view swings into must stand
/// aside: in no frame is any of it drawn nearer to the lens than a metre, where once a crystal filled the picture, and the
/// seats and floor of the boat in the west grotto its lower third.
/// </summary>
public sealed class CavesCoralViewScenario : CampaignScenario
{
    private const float NearestDrawn = 0.9f;

    private static readonly float[] Steps = [1, 1.75f, 2.5f];

    public override string Name => "campaign/caves-coral-view";

    protected override void Play()
    {
        PastTheFirstQuest(Level03);
        StandDown();

        var beds = Find.All<MeshRenderer>()
            .Where(renderer =>
                renderer.Object.Name.StartsWith("Coral") && renderer.Transform.Parent?.Object.Name == "Caves"
            )
            .ToList();
        Expect(beds.Count > 0, "the caves to have coral");
        var boats = Find.All<MeshRenderer>().Where(IsABoatAdrift).ToList();
        Expect(boats.Count == 2, $"the caves to have two boats adrift, but found {boats.Count}");
        var coral = beds.Select(bed => bed.Mesh!).ToHashSet();
        var hulls = boats.Select(boat => boat.Mesh!).ToHashSet();
        List<string> faults = [];
        foreach (var bed in beds.Concat(boats))
        {
            var middle = bed.Bounds.Center;
            // A boat is walked round, so the steps are taken from its side; a bed of coral is walked into.
            var round = boats.Contains(bed) ? bed.Bounds.HalfSize : Vector3.Zero;
            var (nearest, seen) = (float.MaxValue, "");
            foreach (var step in Steps)
            foreach (var side in new[] { 0f, 90, 180, 270 })
            {
                var turned = float.DegreesToRadians(side);
                var (across, along) = MathF.SinCos(turned);
                var spot =
                    middle
                    + new Vector3(across, 0, along) * (MathF.Abs(across) * round.X + MathF.Abs(along) * round.Z + step);
                if (
                    !Physics.Raycast(
                        spot with
                        {
                            Y = middle.Y + 2,
                        },
                        Vector3.Down,
                        out var floor,
                        4,
                        LayerMask.Only(0),
                        hitTriggers: false
                    )
                    || floor.Normal.Y < 0.8f
                    || MathF.Abs(floor.Point.Y - middle.Y) > 1
                )
                    continue;
                LevelStatus.instance.TeleportPlayerWithControl(floor.Point);
                UntilInControl();
                for (var yaw = 0; yaw < 360; yaw += 15)
                {
                    Look(side + yaw, pitch: 10);
                    var drawn = NearestDrawnToTheLens(boats.Contains(bed) ? hulls : coral);
                    if (drawn >= nearest)
                        continue;
                    if (drawn < NearestDrawn && nearest >= NearestDrawn)
                        Screenshot(bed.Object.Name);
                    (nearest, seen) = (drawn, $"from {floor.Point}, looking {side + yaw:0}");
                }
            }
            Console.WriteLine($"  {bed.Object.Name}: drawn {nearest:0.00} m from the lens at the nearest, {seen}");
            if (nearest < NearestDrawn)
                faults.Add($"{bed.Object.Name} drawn {nearest:0.00} m from the lens {seen}");
        }
        Expect(
            faults.Count == 0,
            $"the coral and the boats to stand aside from the lens, but:\n{string.Join('\n', faults)}"
        );
    }

    /// <summary>Whether it draws one of the boats that the sea has left in the caves.</summary>
    private static bool IsABoatAdrift(MeshRenderer renderer)
    {
        for (var above = renderer.Transform.Parent; above is not null; above = above.Parent)
            if (above.Object.Name == "Flotsam")
                return renderer.Object.Name.EndsWith("RowingBoat", StringComparison.Ordinal);
        return false;
    }
}

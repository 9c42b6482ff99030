namespace Kestrun.Scenarios;

/// <summary>
/// Beasts of a kind that meet in the levels set on the hero together, from one side, while he stands and then backs off:
/// a crawler with a skirmisher, as by the sea caves' pool, and two of the infected, as in the church, side by side and in
/// single file. No two of them stand inside each other: neither capsule in capsule, nor a head, leg or tail in the other's
/// body.
/// </summary>
public sealed class CrowdScenario : CreaturesScenario
{
    private const float Away = 7;
    private const float Standing = 5;
    private const float Backing = 3;

    /// <summary>How deep one capsule may be in another, as the mover's contact gap and tolerance allow.</summary>
    private const float Touching = 0.02f;

    /// <summary>How far apart they are set down: across his way side by side, along it in single file.</summary>
    private const float Abreast = 2.5f;
    private const float InFile = 1.2f;

    private static readonly (string Name, string[] Beasts, bool InFile)[] Packs =
    [
        ("a crawler and a skirmisher", ["crawler", "skirmisher"], false),
        ("two crawlers", ["crawler", "crawler"], false),
        ("two infected", ["infected", "infected"], false),
        ("an infected man and woman", ["infected", "infected-woman"], false),
        ("two infected in single file", ["infected", "infected"], true),
    ];

    public override string Name => "creatures/crowd";

    protected override void Play()
    {
        UntilInControl();
        List<string> faults = [];
        foreach (var (name, beasts, inFile) in Packs)
        {
            var towards = Hero.Transform.Forward.Flat.Normalized;
            var side = Vector3.Cross(Vector3.Up, towards).Normalized;
            var pack = beasts
                .Select(
                    (beast, i) =>
                        SetLoose(
                            $"templates/creatures/{beast}.yaml",
                            HeroPosition
                                + (
                                    inFile
                                        ? towards * (Away + i * InFile)
                                        : towards * Away + side * (i - 0.5f) * Abreast
                                ),
                            -towards
                        ).Body
                )
                .ToList();
            var bodies = pack.ConvertAll(beast => beast.Get<CapsuleController>()!);
            var (deepest, when) = (float.MinValue, "");
            void Watch(string doing)
            {
                Hero.playerHealth.hitPoints = Hero.playerHealth.maximumHitPoints;
                for (var i = 0; i < bodies.Count; i++)
                for (var j = 0; j < bodies.Count; j++)
                {
                    if (i == j)
                        continue;
                    var (depth, part) = (CapsuleDepth(bodies[i], bodies[j]), "capsule");
                    var (limb, bone) = Skinning.DeepestIn(bodies[j], pack[i]);
                    if (limb > depth)
                        (depth, part) = (limb, bone);
                    if (depth > deepest)
                        (deepest, when) = (depth, $"{doing}, the {beasts[i]}'s {part} in the {beasts[j]}");
                }
            }

            var start = Clock.RealTime;
            Until(() => Clock.RealTime > start + Standing, within: Standing + 1, steer: () => Watch("stood"));
            Screenshot(name.Replace(' ', '-'));
            Press("s");
            start = Clock.RealTime;
            Until(() => Clock.RealTime > start + Backing, within: Backing + 1, steer: () => Watch("backed off"));
            Release("s");
            if (deepest > Touching)
                faults.Add($"{name}: {deepest:F2} m into each other as he {when}");
            pack.ForEach(beast => beast.Destroy());
            WaitSeconds(0.5f);
        }
        Expect(faults.Count == 0, string.Join("; ", faults));
    }
}

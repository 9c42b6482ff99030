namespace Kestrun.Scenarios;

/// <summary>Once the square is safe the villagers come out, where the player does not see them appear.</summary>
public sealed class VillagersScenario : CampaignScenario
{
    private static readonly string[] Villagers = ["Hunter", "Innkeeper", "Netmender", "Neighbour", "Trader"];

    public override string Name => "campaign/villagers";

    protected override void Play()
    {
        StartAtLevel(Level01.Level);
        UntilLevel(Level01.Level);
        Level01.Quests[0]();
        Until(() => Find.Named("Hunter") is not null, within: 20);

        var seen = Villagers.Where(name => Find.Named(name) is { } villager && IsInSight(villager)).ToArray();
        Screenshot("square-freed");
        Expect(seen.Length == 0, $"nobody appears in sight, but {string.Join(", ", seen)} did");

        // They come out into the square.
        Advance(2, -30);
        WaitSeconds(12);
        Face(Named("Netmender").Transform.Position);
        Screenshot("villagers");

        // The trader sets up his stall while the player is away on the marsh.
        Expect(Find.Named("Shop") is null && Find.Named("EmptyStall") is not null);
        Advance(-56, -10);
        Advance(-80, -6);
        Expect(Find.Named("Shop") is not null && Find.Named("EmptyStall") is null);
    }

    private static bool IsInSight(SceneObject villager)
    {
        var camera = Camera.Main!;
        var chest = villager.Transform.Position + new Vector3(0, 1.2f, 0);
        var place = camera.WorldToViewport(chest);
        if (place is not { Z: > 0, X: >= 0 and <= 1, Y: >= 0 and <= 1 })
            return false;

        var eye = camera.Transform.Position;
        return !Physics.CastLine(eye, chest, out var hit, hitTriggers: false)
            || hit.Collider.Transform.IsWithin(villager.Transform);
    }
}

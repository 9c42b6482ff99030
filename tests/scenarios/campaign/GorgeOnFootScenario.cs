namespace Kestrun.Scenarios;

/// <summary>
/// The first level's last quest and its way out are played on foot, as by a player who has sold the fuel can that the
/// pickup needs: nothing asks for the car.
/// </summary>
public sealed class GorgeOnFootScenario : CampaignScenario
{
    public override string Name => "campaign/gorge-on-foot";

    protected override void Play()
    {
        StartAtLevel(Level01.Level);
        PlayLevel(
            Level01 with
            {
                Quests = [.. Level01.Quests[..^1], StormTheCheckpointOnFoot],
                Exit = WalkIntoTheGorge,
            }
        );
    }

    private void StormTheCheckpointOnFoot()
    {
        Walk([(72, 6), (60, 18), (50, 31), (51, 39), (56, 45), (62, 48), (64, 47)]);
        Defeat("Picket", "Bruiser", "LeftGuard", "RightGuard", "Rifleman", "Sergeant");
    }

    private void WalkIntoTheGorge()
    {
        Until(() => LevelStatus.instance.unlocked);
        Walk([(70, 58), (79, 69), (84.5f, 75), (96.5f, 88.5f), (110, 105)]);
        Advance(116, 112, until: () => LevelStatus.instance.busy);
    }

    private void Walk(ReadOnlySpan<(float X, float Z)> road)
    {
        foreach (var (x, z) in road)
            Advance(x, z);
    }
}

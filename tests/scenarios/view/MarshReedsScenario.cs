namespace Kestrun.Scenarios;

/// <summary>
/// The hero stands among the marsh's reeds on either side of its boardwalk, where its raiders are fought, and turns the view
/// round as one looks about for them: standing, aiming over the shoulder and down the sights. Reeds grow where one walks and
/// stand as high as his head, and no collider keeps the lens out of them, so those that the view comes among must stand
/// aside: in no view is any reed drawn nearer to the lens than <see cref="NearestDrawn"/>, where once a reed's head filled
/// the picture.
/// </summary>
public sealed class MarshReedsScenario : CampaignScenario
{
    private const float NearestDrawn = 0.9f;

    /// <summary>Along the boardwalk's way from the shore to the raiders' camp, and metres off it to each side.</summary>
    private static readonly Vector2[] Way = [new(-58, -10), new(-70, -8.5f), new(-82, -7), new(-92, -5.5f)];
    private static readonly float[] Off = [-4, 4];

    public override string Name => "view/marsh-reeds";

    protected override void Play()
    {
        StartNewGame();
        StandDown();
        var reeds = Find.All<MeshBatch>().Where(batch => batch.Object.Name == "Reeds").ToList();
        Expect(reeds.Count > 0, "the marsh to have reeds");
        var meshes = reeds.SelectMany(batch => new[] { batch.Mesh, batch.FarMesh }).OfType<Mesh>().ToHashSet();

        List<string> faults = [];
        // The pistol lies at the pier's foot: he has it long before he reaches the marsh.
        Hero.weapons[WeaponSlot.Pistol].hasWeapon = true;
        Draw(WeaponSlot.Pistol);
        foreach (var point in Way)
        foreach (var off in Off)
        {
            var spot = GroundAt(point.X, point.Y + off);
            LevelStatus.instance.TeleportPlayerWithControl(spot);
            UntilInControl();
            foreach (
                var (how, aim, sights) in (ReadOnlySpan<(string, bool, bool)>)
                    [("standing", false, false), ("aiming", true, false), ("down the sights", true, true)]
            )
            {
                if (aim)
                    Press(Buttons.Fire2);
                WaitSeconds(0.4f);
                if (sights)
                    Tap(Buttons.IronSight);
                WaitSeconds(0.4f);
                var (nearest, seen) = (float.MaxValue, "");
                for (var yaw = 0; yaw < 360; yaw += 20)
                    foreach (var pitch in (ReadOnlySpan<float>)[-10, 10])
                    {
                        Look(yaw, pitch);
                        var drawn = NearestDrawnToTheLens(meshes);
                        if (drawn < nearest)
                            (nearest, seen) = (drawn, $"looking {yaw} at {pitch}");
                    }
                if (nearest < NearestDrawn)
                {
                    Screenshot($"reeds-{point.X:0}-{off:0}-{how}");
                    faults.Add($"a reed drawn {nearest:0.00} m from the lens, {how} at {spot}, {seen}");
                }
                if (sights)
                    Tap(Buttons.IronSight);
                Release(Buttons.Fire2);
                WaitSeconds(0.3f);
            }
        }
        Expect(faults.Count == 0, $"the reeds to stand aside from the lens, but:\n{string.Join('\n', faults)}");
    }
}

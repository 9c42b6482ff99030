namespace Kestrun.Scenarios;

/// <summary>
/// Pictures of the views in the village's tight places, as a new player meets them: with his back to the inn's wall, his
/// shoulder against it, in its doorway, in first person in a corner of the smokehouse, and among the marsh's reeds.
/// </summary>
public sealed class TightViewsScenario : CampaignScenario
{
    public override string Name => "view/tight-views";

    protected override string FirstScene => "LevelByLevel";

    protected override void Play()
    {
        StartAtLevel(Level01.Level);
        UntilLevel(Level01.Level);
        Draw(WeaponSlot.Wrench);

        // The inn stands at [-17, -4], turned round: its east wall is at x -11, its door faces north.
        StandAt(-12.4f, -5.5f);
        Look(270, 10);
        WaitSeconds(1);
        Shot("inn-back-to-wall");
        Look(270, -35);
        WaitSeconds(1);
        Shot("inn-back-to-wall-looking-up");

        StandAt(-12.4f, -5.5f);
        Look(0, 5);
        Hold("d", seconds: 1);
        WaitSeconds(1);
        Shot("inn-shoulder-to-wall");

        StandAt(-12.6f, -6.6f);
        Look(315, 15);
        Hold("s", seconds: 1);
        WaitSeconds(1);
        Shot("inn-corner-third-person");
        Tap(Buttons.Camera);
        foreach (var heading in (ReadOnlySpan<float>)[45, 135, 225])
        {
            Look(heading, 0);
            WaitSeconds(0.5f);
            Shot($"inn-corner-first-person-{heading}");
        }
        Tap(Buttons.Camera);

        StandAt(-108.5f, -1.2f);
        Look(180, 20);
        WaitSeconds(1);
        Shot("smokehouse-wall");

        // Where the reeds grow thickest, the camera stands among their heads.
        var reeds = Named("Reeds").Get<MeshBatch>()!.Poses.Select(pose => pose.Translation).ToList();
        var thickest = reeds
            .Where((_, i) => i % 7 == 0)
            .MaxBy(reed => reeds.Count(other => Vector3.DistanceSquared(reed, other) < 4))!;
        StandAt(thickest.X, thickest.Z);
        foreach (var heading in (ReadOnlySpan<float>)[0, 120, 240])
        {
            Look(heading, 0);
            WaitSeconds(1);
            Shot($"reeds-third-person-{heading}");
        }
        Tap(Buttons.Camera);
        Look(0, 0);
        WaitSeconds(1);
        Shot("reeds-first-person");
        Tap(Buttons.Camera);
    }

    /// <summary>A picture of the view, whose near plane must touch no wall.</summary>
    private void Shot(string subject)
    {
        var camera = Camera.Main!;
        var walls = Physics.CollidersInSphere(
            camera.Transform.Position,
            camera.Near * 1.6f,
            Layers.Mask("Default", "Glass"),
            false
        );
        Expect(
            walls.Count == 0,
            $"the near plane in {subject} to touch nothing, but it touches {walls.FirstOrDefault()?.Object.Name}"
        );
        Screenshot(subject);
    }

    private void StandAt(float x, float z) => StandAt(GroundAt(x, z));
}

namespace Kestrun.Scenarios;

/// <summary>
/// A player who falls with one of the laboratory's checkpoints as his begins again there, whichever way he looked as he fell,
/// and sees himself: from the first frame of the new life, and as he turns round where he stands, the line from the lens to
/// his neck is open, the lens touches no collider, and no wall, post or lantern stands just before the lens across the
/// middle of the picture, as the checkpoints' own cairns and the stairhead's south wall once did.
/// </summary>
public sealed class LaboratoryNewLifeScenario : CampaignScenario
{
    private static readonly float[] Headings = [0, 90, 180, 270];

    /// <summary>Within this of the lens, a solid thing between it and the hero takes up much of the picture.</summary>
    private const float Near = 1.5f;

    private readonly List<string> faults = [];
    private bool isWatching;
    private string fellAt = "";

    private static readonly string[] Checkpoints = ["ReceptionCheckpoint", "RefugeCheckpoint", "StairheadCheckpoint"];

    public override string Name => "campaign/laboratory-new-life";

    protected override void Play()
    {
        IntoTheLaboratory();
        foreach (var pit in Find.All<InstantDeathCollider>())
            pit.Object.IsActive = false;
        foreach (var name in Checkpoints)
            FallAndLookRound(name);
        Expect(
            faults.Count == 0,
            $"the new life in sight, but {faults.Count} frames were not:\n{string.Join('\n', faults.Distinct().Take(20))}"
        );
    }

    private void FallAndLookRound(string name)
    {
        var checkpoint = Find.All<Respawn>(includeInactive: true).First(each => each.Object.Name == name);
        Respawn.currentRespawn.IfExists()?.Object.IsActive = false;
        checkpoint.Object.IsActive = true;
        Respawn.currentRespawn = checkpoint;
        foreach (var heading in Headings)
        {
            LevelStatus.instance.TeleportPlayerWithControl(checkpoint.Transform.Position + new Vector3(0, 0.05f, 2));
            UntilInControl();
            Look(heading);
            fellAt = $"{name}, fell facing {heading:0}";
            (Hero.playerHealth.noDamageTimer, Hero.playerHealth.lives) = (0, 9);
            Hero.ApplyDamage(
                new DamageInfo(
                    1000,
                    Quaternion.About(Vector3.Up, heading) * Vector3.Back,
                    DamageType.Strike,
                    false,
                    null
                )
            );
            Until(() => Hero.isDead, within: 5);
            Until(() => !Hero.isDead, within: 30, what: "a new life");
            isWatching = true;
            UntilInControl();
            Screenshot($"{name}-after-facing-{heading:0}");
            for (var look = 15; look <= 360; look += 15)
            {
                Look(checkpoint.Transform.Angles.Y + look);
                if (look % 90 == 45 && heading == 0)
                    Screenshot($"{name}-looking-{look}");
            }
            isWatching = false;
        }
    }

    protected override void EveryFrame()
    {
        if (!isWatching || Hero.isDead || GameStatus.fade || Camera.Main is not { } camera)
            return;
        if (!Hero.tpsCam.startThirdPerson || TPSCamera.ironSight)
            return;
        var lens = camera.Transform.Position;
        var walls = Layers.Mask("Default", "Glass");
        var neck = Hero.tpsCam.thdTarget!.Position;
        var where = $"{fellAt}, yaw {camera.Transform.Angles.Y:0}, lens {lens}";
        if (Physics.CastLine(lens, neck, out var wall, walls, hitTriggers: false))
            faults.Add($"{where}: {wall.Collider.Object.Name} stands between the lens and the hero");
        // Across the middle of the picture, no wall, post or lantern stands just before the lens; floor and ceiling aside.
        var pixels = camera.PixelRect;
        for (var across = 0.1f; across < 0.95f; across += 0.2f)
        for (var up = 0.2f; up < 0.85f; up += 0.3f)
        {
            var sight = camera.ScreenToRay(new(pixels.X + (across * pixels.Width), pixels.Y + (up * pixels.Height)));
            if (
                Physics.Raycast(sight.Origin, sight.Direction, out var before, Near, walls, hitTriggers: false)
                && MathF.Abs(before.Normal.Y) < 0.7f
            )
                faults.Add($"{where}: {before.Collider.Object.Name} fills the picture just before the lens");
        }
    }
}

namespace Kestrun.Scenarios;

/// <summary>
/// Each level's intro flight plays as it comes, and then every framing camera of the level and of its ending is put through
/// its flight, or stood at its place: in no frame may the near plane touch a collider, or be in the body of anybody who is
/// drawn.
/// </summary>
public sealed class FramingScenario : CampaignScenario
{
    /// <summary>The levels, and the quest scenes that bring framing cameras of their own.</summary>
    private static readonly (string Level, string[] Scenes)[] Levels =
    [
        ("Level01", []),
        ("Level02", []),
        ("Level03", ["HighWater"]),
    ];

    private readonly List<string> faults = [];
    private int introFrames;
    private int cameras;

    public override string Name => "view/framing";

    protected override string FirstScene => "LevelByLevel";

    private static LayerMask Walls => Layers.Mask("Default", "Glass");

    protected override void Play()
    {
        foreach (var (level, scenes) in Levels)
        {
            StartAtLevel(level);
            UntilLevel(level);
            foreach (var scene in scenes)
            {
                Scenes.LoadAdditive(scene);
                Until(() => Scenes.IsLoaded(scene), within: 10);
                WaitFrames(2);
            }
            foreach (var camera in Find.All<Camera>(includeInactive: true).Where(IsFraming))
                Fly(level, camera);
            QuitAndRestart();
        }

        Console.Error.WriteLine($"{introFrames} frames of intros, {cameras} framing cameras");
        Expect(introFrames > 0 && cameras >= 8, "the intros and the framing cameras of the three levels");
        Expect(faults.Count == 0, $"the near planes clear, but:\n{string.Join('\n', faults.Distinct().Take(40))}");
    }

    protected override void EveryFrame()
    {
        if (!LevelStatus.introIsPlaying || Camera.Main is not { } camera)
            return;
        introFrames++;
        Judge($"{GameStatus.addLevel} intro through {camera.Object.Name}", camera, camera.Transform.Position);
    }

    /// <summary>The cut-scene cameras: not the player's, nor a car's, nor those that draw into pictures.</summary>
    private static bool IsFraming(Camera camera) =>
        camera.Object.Has<ClipPlayer>() && camera.Object.Tag == "MainCamera" && camera.TargetSize == default;

    /// <summary>Puts a camera through its flight, or stands it where it is, and puts it back.</summary>
    private void Fly(string level, Camera camera)
    {
        cameras++;
        var where = $"{level} {camera.Object.Path}";
        var (position, rotation) = (camera.Transform.LocalPosition, camera.Transform.LocalRotation);
        var flight = camera.Get<ClipPlayer>()!.Clip;
        if (flight is null)
            Judge(where, camera, camera.Transform.Position);
        else
            for (var time = 0f; time <= flight.Length + 1e-3f; time += 1 / 30f)
            {
                flight.Sample(camera.Object, time);
                Judge($"{where} at {time:0.0} s", camera, camera.Transform.Position);
            }
        (camera.Transform.LocalPosition, camera.Transform.LocalRotation) = (position, rotation);
    }

    private void Judge(string where, Camera camera, Vector3 lens)
    {
        var reach = ClearView.LensRadius(camera);
        foreach (var body in Physics.CollidersInSphere(lens, reach, hitTriggers: false).OfType<CapsuleController>())
            if (body.Object.GetBelow<SkinnedMeshRenderer>() is { IsRunning: true, ShadowOnly: false })
                faults.Add($"{where}: the lens at {lens} is in {body.Object.Name}, who is drawn");

        var touching = Physics.CollidersInSphere(lens, reach, Walls, hitTriggers: false);
        if (touching.Count > 0)
            faults.Add(
                $"{where}: the near plane at {lens} touches {string.Join(", ", touching.Select(wall => wall.Object.Path).Distinct())}"
            );
    }
}

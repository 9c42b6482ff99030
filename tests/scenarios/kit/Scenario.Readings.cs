namespace Kestrun.Scenarios;

// What the plays of every area read off the level.
public abstract partial class Scenario
{
    protected static float HeroHealth => Hero.playerHealth.hitPoints;

    /// <summary>Over the ground, in metres a second.</summary>
    protected static float HeroSpeed => Hero.cm.controllerVelocity.Flat.Length();

    protected static HudText InfoLine => Hero.playerGUI.infoTextGUI!;

    protected static MobileSkySystem Sky => LevelStatus.skySystem!;

    /// <summary>Whether one of the clips is in the mix that goes to the speakers.</summary>
    protected static bool IsHeard(List<AudioClip> clips) =>
        AudioSystem.Current.ListVoices().Voices.Any(voice => clips.Contains(voice.Clip!));

    /// <summary>How near to the lens anything drawn of these meshes comes.</summary>
    protected static float NearestDrawnToTheLens(HashSet<Mesh> meshes)
    {
        var lens = Hero.camTransform.Position;
        var nearest = float.MaxValue;
        foreach (var view in new DrawList().Fill().Views)
        {
            if (Vector3.Distance(view.Eye, lens) > 0.01f)
                continue;
            foreach (var batch in view.Queue.Batches)
                if (batch.Mesh is { } mesh && meshes.Contains(mesh))
                    foreach (var pose in batch.Poses)
                    foreach (var vertex in mesh.Positions)
                        nearest = MathF.Min(nearest, Vector3.Distance(Vector3.Transform(vertex, pose), lens));
        }
        return nearest;
    }
}

namespace Kestrun;

/// <summary>Checks what only a whole scene can tell: the scenes that it leads to, and where its lives begin.</summary>
public sealed class LevelSceneRule : IContentRule
{
    public void Check(ContentCheck content)
    {
        var known = content.Scenes.Select(scene => scene.Name).Append("").ToHashSet();
        foreach (var scene in content.Scenes)
        {
            foreach (var component in scene.All<Component>())
            foreach (var name in ScenesNamedBy(component).Where(name => !known.Contains(name)))
                content.Report(component, $"there is no scene named {name}");

            // Each checkpoint's start applies its own choice, so the last one to start would win.
            foreach (var dissenter in scene.All<Respawn>().DistinctBy(checkpoint => checkpoint.initialRespawn).Skip(1))
                content.Report(dissenter, $"a level's checkpoints must name the same {nameof(Respawn.initialRespawn)}");
        }
    }

    private static string[] ScenesNamedBy(Component component) =>
        component switch
        {
            LevelStatus { intro: var intro } => [intro.additionalLevel, intro.introNextLevel],
            AdditionalLevel volume => [volume.levelToLoad],
            Respawn checkpoint => [checkpoint.additionalLevel],
            FinalSceneScript ending => [ending.afterfadeLevel, ending.cameraLoadsLevel, ending.endlessAddLevel],
            _ => [],
        };
}

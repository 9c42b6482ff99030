namespace Kestrun;

/// <summary>Gives a character one face, hair, top, pants and shoes out of several, for good. All must start active.</summary>
public sealed class RandomCharacter : Component
{
    public List<SceneObject> faces = [];
    public List<SceneObject> hairs = [];
    public List<SceneObject> tops = [];
    public List<SceneObject> pants = [];
    public List<SceneObject> shoes = [];

    private readonly List<SceneObject> rejected = [];

    protected override void OnStart()
    {
        foreach (var choices in (List<SceneObject>[])[faces, hairs, tops, pants, shoes])
            if (Rng.Pick(choices) is { } chosen)
                rejected.AddRange(choices.Where(part => part != chosen));
        HideRejected();
    }

    protected override void OnEnabled() => HideRejected();

    private void HideRejected() => rejected.ForEach(part => part.IsActive = false);
}

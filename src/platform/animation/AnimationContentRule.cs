namespace Kestrun.Platform;

/// <summary>Every graph and hand-written clip must load, also those that nothing refers to yet.</summary>
internal sealed class AnimationContentRule : IContentRule
{
    public void Check(ContentCheck content)
    {
        content.LoadAll<AnimatorGraph>("animators");
        content.LoadAll<AnimationClip>("clips");
    }
}

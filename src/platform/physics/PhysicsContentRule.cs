namespace Kestrun.Platform;

/// <summary>Has the content check read the layer table, which no scene refers to.</summary>
public sealed class PhysicsContentRule : IContentRule
{
    public void Check(ContentCheck content) => PhysicsSettings.Load();
}

namespace Kestrun.Platform;

/// <summary>Sizes its rectangle to the parent's while keeping a shape.</summary>
public sealed class HudAspectFitter : Component
{
    /// <summary>Width over height.</summary>
    [Setting]
    public float Aspect { get; set; } = 1;

    /// <summary>Covers the whole parent and overhangs it; off, it fits inside.</summary>
    [Setting]
    public bool Envelop { get; set; } = true;

    internal Vector2 SizeIn(Vector2 parent)
    {
        if (Aspect <= 0)
            return parent;

        var height = Envelop ? MathF.Max(parent.Y, parent.X / Aspect) : MathF.Min(parent.Y, parent.X / Aspect);
        return new Vector2(height * Aspect, height);
    }
}

namespace Kestrun.Art;

/// <summary>Crates and barrels.</summary>
public sealed class Containers : Recipe
{
    public override void Make(Output output) =>
        output.Model("props/Crate", Block(1, 1, 1, bevel: 0.03f).Painted(Timber).Occluded());
}

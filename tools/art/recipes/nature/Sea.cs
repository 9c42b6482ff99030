namespace Kestrun.Art;

/// <summary>A level sheet of water that reaches the horizon.</summary>
public sealed class Sea : Recipe
{
    private const float Across = 3000;

    public override void Make(Output output) =>
        output.Model("nature/Sea", new Part("Surface", Panel(Across, Across).Turned(pitch: -90).Divided(Across / 4).Made(Finish.Water)));
}

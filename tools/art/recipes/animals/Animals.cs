/*
 * Builds one model per animal by passing its frame and body shape through Write; the three dogs
 * share a frame, and so their skeleton and clips.
 */
namespace Kestrun.Art;

/// <summary>Each animal's file holds its skeleton, its skin and its own clips.</summary>
public sealed class Animals : Recipe
{
    public override void Make(Output output)
    {
        Write(output, "Dog", Dog.Frame, Dog.Guard());
        Write(output, "Collie", Dog.Frame, Dog.Collie());
        Write(output, "InfectedDog", Dog.Frame, Dog.Infected());
        Write(output, "Sheep", Sheep.Frame, Sheep.Body());
        Write(output, "Crawler", Crawler.Frame, Crawler.Body());
        Write(output, "Spitter", Spitter.Frame, Spitter.Body());
        Write(output, "Keeper", Keeper.Frame, Keeper.Body());
    }

    /// <summary>
    /// The body must be tied to the bones of this same anatomy, since its skeleton and clips are
    /// written beside it.
    /// </summary>
    private static void Write(Output output, string name, Anatomy anatomy, Shape body)
    {
        var skin = new Part("Body", body.Smooth(20).Occluded(anatomy.Size * 0.2f, 0.3f, onGround: false));
        output.Write(
            $"models/animals/{name}.glb",
            RigWriter.Write(anatomy.Bones, [skin], new BeastClips(anatomy).All())
        );
    }
}

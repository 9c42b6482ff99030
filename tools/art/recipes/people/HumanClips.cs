/*
 * Joins the motions of six clip classes and writes them with the shared skeleton but no parts,
 * while People writes the models without motions.
 */
namespace Kestrun.Art;

/// <summary>The clip library that all people share.</summary>
public sealed class HumanClips : Recipe
{
    public static IEnumerable<Motion> All() =>
        [
            .. LocomotionClips.All(),
            .. GunClips.All(),
            .. FightClips.All(),
            .. HurtClips.All(),
            .. LifeClips.All(),
            .. InfectedClips.All(),
        ];

    public override void Make(Output output) =>
        output.Write("models/people/Clips.glb", RigWriter.Write(HumanSkeleton.Bones, [], All()));
}

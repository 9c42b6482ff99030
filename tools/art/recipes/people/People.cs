/*
 * Collects each person's parts under a name and writes one model file per name. All builds the
 * shapes, Shaded finishes each part, and RigWriter combines them with the shared skeleton and an
 * empty clip list.
 */
namespace Kestrun.Art;

/// <summary>Everybody's model. Heroes wear oilskin yellow, islanders teal and chalk, raiders red and black.</summary>
public sealed class People : Recipe
{
    /// <summary>
    /// The key becomes the file name. Armour is a part of its own for Hero and Pilot, whereas the
    /// soldier's is merged into his body.
    /// </summary>
    public static Dictionary<string, Part[]> All() =>
        new()
        {
            ["Hero"] = [new("Body", Heroes.Engineer()), new("Armor", Heroes.Armor(Physique.Man))],
            ["Pilot"] = [new("Body", Heroes.Pilot()), new("Armor", Heroes.Armor(Physique.Woman))],
            ["Raider"] = Body(Raiders.Masked()),
            ["RaiderScout"] = Body(Raiders.Scout()),
            ["RaiderHooded"] = Body(Raiders.Hooded()),
            ["RaiderHeavy"] = Body(Raiders.Heavy()),
            ["RaiderLeader"] = Body(Raiders.Leader()),
            ["Fisherman"] = Body(Islanders.Fisherman()),
            ["Farmer"] = Body(Islanders.Farmer()),
            ["Medic"] = Body(Islanders.Medic()),
            ["Villager"] = Body(Islanders.Villager()),
            ["Trader"] = Body(Islanders.Trader()),
            ["Hostage"] = Body(Islanders.Hostage()),
            ["Hunter"] = Body(Islanders.Hunter()),
            ["Soldier"] = Body(Outsiders.Soldier()),
            ["Scientist"] = Body(Outsiders.Scientist()),
            ["Infected"] = Body(Outsiders.InfectedMan()),
            ["InfectedWoman"] = Body(Outsiders.InfectedWoman()),
            ["Citizen"] = Citizens.Wardrobe(),
        };

    /// <summary>
    /// Each part is shaded alone, so armour does not darken the body beneath it. A part without a
    /// shape throws here.
    /// </summary>
    public static Part Shaded(Part part) =>
        part with
        {
            Shape = part.Shape!.Smooth(28).Occluded(0.06f, 0.3f, onGround: false),
        };

    /// <summary>
    /// All has finished before the loop starts; the threads then share the skeleton and write to
    /// different paths, as the keys are unique.
    /// </summary>
    public override void Make(Output output) =>
        Parallel.ForEach(All(), person =>
            output.Write(
                $"models/people/{person.Key}.glb",
                RigWriter.Write(HumanSkeleton.Bones, [.. person.Value.Select(Shaded)], [])
            )
        );

    private static Part[] Body(Shape shape) => [new("Body", shape)];
}

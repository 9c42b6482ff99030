/*
 * Loads each level with its props, its late arrivals and then its quests one at a time, and
 * gathers what people's limbs and guns run into. LevelFaults takes each person through the clips
 * that ClipsOf picks, and Faults poses him by sampling the clip and sweeps a capsule along each of
 * his Parts. The people are posed where they stand, with no frame stepped in between. Faults are
 * gathered as text, so one run reports them all.
 */
namespace Kestrun.Game.Tests;

/// <summary>
/// Every person that the levels place, posed where it stands in each clip that it stands, waits and walks in: its arms,
/// legs and gun stay out of the props' colliders and out of the other people's bodies.
/// </summary>
public sealed class BodyClearanceTests
{
    private const float ArmThickness = 0.045f;
    private const float LegThickness = 0.06f;
    private const float GunThickness = 0.035f;
    private const float SampleStep = 0.1f;

    [Theory]
    [InlineData("Level01")]
    [InlineData("Level02")]
    [InlineData("Level03")]
    public void NobodysLimbsOrGunPassThroughPropsOrPeopleWhereTheyStand(string level)
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        host.LoadScene("Boot");
        host.Step(2);
        host.LoadScene(level);
        host.Step(2);
        // The level's ground, buildings and props, which the story loads beside it.
        var story = Find.First<GameStatus>()!.levels.First(entry => entry.level == level);
        Scenes.LoadAdditive(story.additionalLevel);
        host.Step(2);
        // Those who come out later, when a quest is done, stand where they will stand then.
        foreach (var shown in Find.All<QuestsAndLevelObjects>().SelectMany(progress => progress.questObjects))
        foreach (var late in shown.objectsToActivate)
            if (late is not null)
                late.IsActive = true;
        host.Step(2);

        // LevelFaults is lazy; spreading it into a list runs it now, before any quest adds its
        // people.
        List<string> faults = [.. LevelFaults()];
        // Each quest brings its own people.
        foreach (var quest in story.quests.Select(quest => quest.level).Where(quest => !Scenes.IsLoaded(quest)))
        {
            Scenes.LoadAdditive(quest);
            host.Step(2);
            // AddRange runs the whole check while the quest is still loaded; after Unload its
            // people would be gone.
            faults.AddRange(LevelFaults());
            Scenes.Unload(quest);
            host.Step(2);
        }

        // The same contact turns up at many samples of a clip, so repeats are dropped from the
        // report.
        Assert.Empty(faults.Distinct());
        Assert.Empty(host.Errors);
    }

    private static IEnumerable<string> LevelFaults()
    {
        var clips = Assets.Load<Model>("models/people/Clips.glb");
        foreach (var person in People())
        foreach (var clip in ClipsOf(person, clips))
        foreach (var fault in Faults(person, clips.Clip(clip)))
            yield return $"{Who(person)} in {clip}: {fault}";
    }

    /// <summary>
    /// A person is the parent of an active object named Root with a RightGrip somewhere below it,
    /// whatever components he has. The player is left out. The list is complete before anyone is
    /// posed.
    /// </summary>
    private static List<SceneObject> People() =>
        [
            .. Find
                .Roots.Where(root => root.IsActiveInHierarchy)
                .SelectMany(root => root.Transform.SelfAndDescendants())
                .Where(bone => bone.Object.Name == "Root" && bone.FindBelow("RightGrip") is not null)
                .Select(bone => bone.Parent!.Object)
                .Where(person => person.IsActiveInHierarchy && person.Get<Player>() is null),
        ];

    private static string Who(SceneObject person) =>
        $"{person.Name} at {person.Transform.Position.X:F1}, {person.Transform.Position.Z:F1}";

    /// <summary>
    /// The first active renderer with a mesh under the right grip, or null for somebody with empty
    /// hands.
    /// </summary>
    private static MeshRenderer? Gun(SceneObject person) =>
        person
            .Transform.FindBelow("RightGrip")!
            .Object.GetAllBelow<MeshRenderer>()
            .FirstOrDefault(renderer => renderer.Object.IsActiveInHierarchy && renderer.Mesh is not null);

    private static string[] ClipsOf(SceneObject person, Model clips)
    {
        // Everybody is tried in these, armed or not, along with the dances that his own
        // AIAnimation lists, if he has one.
        string[] waiting =
        [
            "Idle",
            "IdleLook",
            "IdleStretch",
            "IdleWatch",
            .. person.Get<AIAnimation>()?.aiIdle.danceAnimations.Select(dance => dance.Name) ?? [],
        ];
        if (Gun(person) is not { } gun)
            return [.. waiting, "Walk", "Jog"];
        // Told by the mesh's name, with everything that is neither pistol nor rocket taken as a
        // rifle. A name containing Pistol leads to PistolIdle, PistolWalk and PistolJog.
        var family = gun.Mesh!.Name switch
        {
            var name when name.Contains("Pistol") => "Pistol",
            var name when name.Contains("Rocket") => "Launcher",
            _ => "Rifle",
        };
        // A gun that hangs at rest while its bearer stands is held so there too.
        string[] standing = clips.ClipNames.Contains($"{family}Rest")
            ? [$"{family}Idle", $"{family}Rest"]
            : [$"{family}Idle"];
        // and one that is carried upright on the move is carried so there.
        string[] carried = clips.ClipNames.Contains($"{family}Carry") ? [$"{family}Carry"] : [];
        // Rest and Carry are used only if the model has them; Idle, Walk and Jog are asked for
        // unchecked, so each family needs all three.
        return [.. waiting, .. standing, .. carried, $"{family}Walk", $"{family}Jog"];
    }

    /// <summary>What the person's parts meet, at each tenth of a second of the clip.</summary>
    private static IEnumerable<string> Faults(SceneObject person, AnimationClip clip)
    {
        // His own colliders lie along his limbs and would otherwise be met at every sample.
        var own = person.GetAllBelow<Collider>().ToHashSet();
        var found = new List<Collider>();
        // A clip of 0.25 s is sampled at 0, 0.1 and 0.2 s; a contact that falls wholly between two
        // samples goes unseen.
        for (var time = 0f; time <= clip.Length; time += SampleStep)
        {
            clip.Sample(person, time);
            foreach (var (part, from, to, thickness) in Parts(person))
            {
                // Triggers are passed over here and terrain below, so only solid props and other
                // bodies count.
                Physics.CollidersInCapsule(from, to, thickness, hitTriggers: false, into: found);
                foreach (var met in found.Where(met => !own.Contains(met) && met is not TerrainCollider))
                    yield return $"the {part} meets {met.Object.Name}";
            }
        }
    }

    /// <summary>
    /// Each part is a line between two points in the world and the thickness of the capsule laid
    /// along it. The points are read from the bones as they stand, so the person must be posed
    /// before this is enumerated.
    /// </summary>
    private static IEnumerable<(string Part, Vector3 From, Vector3 To, float Thickness)> Parts(SceneObject person)
    {
        Vector3 At(string bone) => person.Transform.FindBelow(bone)!.Position;
        foreach (var side in new[] { "Left", "Right" })
        {
            var hand = person.Transform.FindBelow($"{side}Hand")!;
            yield return (
                $"{side.ToLowerInvariant()} upper arm",
                At($"{side}UpperArm"),
                At($"{side}Forearm"),
                ArmThickness
            );
            yield return ($"{side.ToLowerInvariant()} forearm", At($"{side}Forearm"), hand.Position, ArmThickness);
            // There is no further bone to measure to, so the hand is taken as 9 cm along its own
            // forward axis.
            yield return (
                $"{side.ToLowerInvariant()} hand",
                hand.Position,
                hand.Position + hand.Forward * 0.09f,
                ArmThickness
            );
            yield return ($"{side.ToLowerInvariant()} thigh", At($"{side}Thigh"), At($"{side}Shin"), LegThickness);
            // Stops 60% of the way to the foot: with the shin bone at 0.5 m and the foot at 0.1 m,
            // it ends at 0.26 m. What lies below that is not tested.
            yield return (
                $"{side.ToLowerInvariant()} shin",
                At($"{side}Shin"),
                Vector3.Mix(At($"{side}Shin"), At($"{side}Foot"), 0.6f),
                LegThickness
            );
        }
        if (Gun(person) is { } gun)
        {
            var box = gun.Mesh!.Bounds;
            // The line runs through the middle of the mesh's box from its lowest to its highest Z,
            // so a gun has to be modelled lengthwise along Z for this to cover it.
            var (near, far) = (box.Center with { Z = box.Min.Z }, box.Center with { Z = box.Max.Z });
            yield return ("gun", gun.Transform.ToWorldPoint(near), gun.Transform.ToWorldPoint(far), GunThickness);
        }
    }
}

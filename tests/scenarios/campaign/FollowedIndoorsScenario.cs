namespace Kestrun.Scenarios;

/// <summary>
/// The hunter, hired once the square is safe, follows the hero to the trader's stall and into the inn, past the woman
/// who keeps it. His arms, legs and rifle stay out of the props and out of everybody else's body.
/// </summary>
public sealed class FollowedIndoorsScenario : CampaignScenario
{
    private const float ArmThickness = 0.045f;
    private const float LegThickness = 0.06f;
    private const float GunThickness = 0.035f;

    public override string Name => "campaign/followed-indoors";

    protected override void Play()
    {
        StartAtLevel(Level01.Level);
        UntilLevel(Level01.Level);
        Level01.Quests[0]();
        UntilQuest(0, QuestState.Done);
        // The trader opens his stall while the player is out on the marsh. The hunter is hired after that, or he would stay
        // there to fight the raiders on the islet, as a friend does with enemies in sight.
        WalkTo(-75, -8, near: 1);
        Until(() => Find.First<Shop>() is not null, within: 2);
        RecruitByKey("Hunter");
        var hunter = Named("Hunter");
        var stall = Find.First<Shop>()!.Transform;
        Visit(hunter, "stall", stall.Position + stall.Forward * 3);
        Face(Named("Trader").Transform.Position + Vector3.Up);
        Screenshot("trader");

        Visit(hunter, "inn", new(-17, 0, -10), new(-17, 0, -7.5f), new(-18.6f, 0, -3.6f));
        Face(Named("Innkeeper").Transform.Position + Vector3.Up);
        Screenshot("inn");
    }

    /// <summary>Walks through the places, and waits at the last while the hunter catches up and stands.</summary>
    private void Visit(SceneObject hunter, string where, params Vector3[] places)
    {
        bool Judged()
        {
            var met = Meeting(hunter);
            Expect(met is null, $"the hunter's body to keep clear at the {where}, but his {met}");
            return false;
        }
        foreach (var place in places)
            WalkTo(place.X, place.Z, near: 0.5f, until: Judged);
        Throughout(6, () => !Judged());
    }

    /// <summary>The first part of the person that is inside a collider other than its own, and what it meets.</summary>
    private static string? Meeting(SceneObject person)
    {
        var own = person.GetAllBelow<Collider>().ToHashSet();
        // The fallen lie on the layer of effects, and are stepped over.
        var standing = ~LayerMask.Only(Layers.IndexOf("Effects"));
        foreach (var (part, from, to, thickness) in Parts(person))
        foreach (var met in Physics.CollidersInCapsule(from, to, thickness, standing, hitTriggers: false))
            if (!own.Contains(met) && met is not TerrainCollider)
                return $"{part} meets {met.Transform.Root.Object.Name}/{met.Transform.Parent?.Object.Name}/{met.Object.Name} at {person.Transform.Position}";
        return null;
    }

    private static IEnumerable<(string Part, Vector3 From, Vector3 To, float Thickness)> Parts(SceneObject person)
    {
        Vector3 At(string bone) => person.Transform.FindBelow(bone)!.Position;
        foreach (var side in new[] { "left", "right" })
        {
            var bone = side == "left" ? "Left" : "Right";
            var hand = person.Transform.FindBelow($"{bone}Hand")!;
            yield return ($"{side} upper arm", At($"{bone}UpperArm"), At($"{bone}Forearm"), ArmThickness);
            yield return ($"{side} forearm", At($"{bone}Forearm"), hand.Position, ArmThickness);
            yield return ($"{side} hand", hand.Position, hand.Position + hand.Forward * 0.09f, ArmThickness);
            yield return ($"{side} thigh", At($"{bone}Thigh"), At($"{bone}Shin"), LegThickness);
            yield return (
                $"{side} shin",
                At($"{bone}Shin"),
                Vector3.Mix(At($"{bone}Shin"), At($"{bone}Foot"), 0.6f),
                LegThickness
            );
        }
        var gun = person
            .Transform.FindBelow("RightGrip")!
            .Object.GetAllBelow<MeshRenderer>()
            .FirstOrDefault(renderer => renderer.Object.IsActiveInHierarchy && renderer.Mesh is not null);
        if (gun is not null)
        {
            var box = gun.Mesh!.Bounds;
            var (near, far) = (box.Center with { Z = box.Min.Z }, box.Center with { Z = box.Max.Z });
            yield return ("gun", gun.Transform.ToWorldPoint(near), gun.Transform.ToWorldPoint(far), GunThickness);
        }
    }
}

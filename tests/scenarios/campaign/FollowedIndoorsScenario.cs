namespace Kestrun.Scenarios;

/// <summary>
/// The hunter, hired once the square is safe, follows the hero to the trader's stall and into the inn, past the woman
/// who keeps it. His arms, legs and rifle stay out of the props and out of everybody else's body. The raiders about the
/// smokehouse are stood down, since a fight hand to hand is no way of following.
/// </summary>
public sealed class FollowedIndoorsScenario : CampaignScenario
{
    public override string Name => "campaign/followed-indoors";

    protected override void Play()
    {
        HireTheHunterAfterTheSquare();
        var hunter = Named("Hunter");
        StandDown();

        // The trader opens his stall while the player is out on the marsh.
        WalkTo(-75, -8, near: 1);
        Until(() => Find.First<Shop>() is not null, within: 2);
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
            var met = PartMeeting(hunter);
            Expect(met is null, $"the hunter's body to keep clear at the {where}, but his {met}");
            return false;
        }
        foreach (var place in places)
            WalkTo(place.X, place.Z, near: 0.5f, until: Judged);
        Throughout(6, () => !Judged());
    }
}

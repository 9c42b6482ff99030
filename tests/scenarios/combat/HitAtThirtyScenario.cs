namespace Kestrun.Scenarios;

/// <summary>
/// A pistol round that hits a raider 30 m off shows: he flinches, and a puff of blood from him is large and bright enough to
/// be made out at that range once the dusk has darkened it.
/// </summary>
public sealed class HitAtThirtyScenario : Scenario
{
    public override string Name => "combat/hit-at-thirty";

    private const float Distance = 30;

    protected override string FirstScene => "ProvingGroundAI";

    protected override void Play()
    {
        UntilInControl();
        var sitter = Named("Sitter").Get<CharacterDamage>()!;
        WalkTo("DuskPost", near: 0.8f);
        Expect(Sky.time > 0.76f, "the post to bring the dusk on");
        WalkTo(sitter.Transform.Position + new Vector3(Distance, 0, 0), near: 1);
        Draw(WeaponSlot.Pistol);
        ShootUntil(sitter.Object, () => sitter.hitPoints < sitter.maximumHitPoints);
        const float LeastWidth = 1.5f;
        const float LeastRed = 0.7f;

        var puff = Find
            .Roots.First(thing => thing.IsActive && thing.Name.StartsWith("impact-flesh"))
            .Transform.FindBelow("Puff")!
            .Object.Get<ParticleEmitter>()!;
        float degrees = 2 * MathF.Atan(puff.Size.Y * puff.Growth / 2 / Distance) * 180 / MathF.PI;
        Expect(degrees >= LeastWidth, $"the blood to span {LeastWidth} degrees at {Distance} m, not {degrees:0.00}");
        Expect(puff.Color.R >= LeastRed, $"the blood to be bright enough to show at dusk, not {puff.Color}");
        Expect(sitter.Get<AIAnimation>()!.Body.busy, "the raider to flinch");
        Screenshot("hit");
        WaitFrames(4);
        Screenshot("hit-later");
    }
}

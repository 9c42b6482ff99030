namespace Kestrun.Scenarios;

/// <summary>
/// A brawler with his wrench set on a hero who does not stand still for him: he backs off a step at a time, as one who
/// keeps out of reach does, and then walks up to him and stands chest to chest. The brawler's strikes still land, and
/// neither his body nor his arms nor his wrench go into the hero's, whichever of the two closed the gap.
/// </summary>
public sealed class BrawlScenario : CreaturesScenario
{
    private const float Away = 6;
    private const float Bout = 8;
    private const float Toughness = 5000;
    private const int LeastHits = 2;

    /// <summary>Less than a blow, more than he heals in a frame.</summary>
    private const float LeastHit = 1;

    public override string Name => "creatures/brawl";

    protected override void Play()
    {
        UntilInControl();
        var body = Hero.Get<CapsuleController>()!;
        var from = HeroPosition + Hero.Transform.Forward.Flat.Normalized * Away;
        var (brawler, ai) = SetLoose("templates/ai/raider-brawler.yaml", from, (HeroPosition - from).Flat);
        var own = brawler.Get<CapsuleController>()!;

        var (deepest, overlap, hits, health, shown) = (float.MinValue, float.MinValue, 0, HeroHealth, 0);
        var phase = "waiting";
        var (where, attacking) = ("", false);
        void Watch()
        {
            var depth = Skinning.Vertices(brawler).Max(v => Skinning.DepthIn(body, v));
            if (depth > deepest)
                (deepest, where, attacking) = (depth, phase, ai.attack);
            var apart = (brawler.Transform.Position - HeroPosition).Flat.Length();
            overlap = MathF.Max(overlap, own.Radius + body.Radius - apart);
            if (HeroHealth < health - LeastHit)
                hits++;
            shown = ai.attack ? shown + 1 : 0;
            if (shown == 15 && phase == "pressing")
                Screenshot("pressed");
            // He is kept alive through the whole brawl.
            Hero.playerHealth.hitPoints = health = Hero.playerHealth.maximumHitPoints;
        }

        // The view stays on him throughout, so that the keys back the hero away from him and walk him at him.
        void Track()
        {
            TurnViewTo(brawler.Transform.Position + Vector3.Up * 1.2f);
            Watch();
        }

        Until(() => ai.attack, within: 10, steer: Track);
        // Back a step at a time out of his reach, each when a strike has begun.
        phase = "backing";
        for (var step = 0; step < 4; step++)
        {
            Until(() => ai.attack, within: 5, steer: Track);
            Press("s");
            var start = Clock.RealTime;
            Until(() => Clock.RealTime > start + 0.4f, within: 1, steer: Track);
            Release("s");
            start = Clock.RealTime;
            Until(() => Clock.RealTime > start + 1.2f, within: 2, steer: Track);
        }
        // Then up to him, and on into him for a while.
        phase = "pressing";
        Press("w");
        var pressing = Clock.RealTime;
        Until(() => Clock.RealTime > pressing + 3, within: 4, steer: Track);
        Release("w");
        phase = "standing";
        var standing = Clock.RealTime;
        Until(() => Clock.RealTime > standing + 3, within: 4, steer: Track);

        brawler.Destroy();
        var (friendDeepest, friendHit) = OnAFriend();

        List<string> faults = [];
        if (friendDeepest > 0)
            faults.Add($"the brawler went {friendDeepest:F2} m into the farmer he fought");
        if (!friendHit)
            faults.Add("the brawler never hit the farmer");
        if (deepest > 0)
            faults.Add(
                $"the brawler went {deepest:F2} m into the hero while he was {where}{(attacking ? ", striking" : "")}"
            );
        if (overlap > 0.01f)
            faults.Add($"their bodies overlapped by {overlap:F2} m");
        if (hits < LeastHits)
            faults.Add($"the brawler hit him {hits} times, not {LeastHits} or more");
        Expect(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>A brawler set on a farmer of the hero's side, well away from the hero, who stays out of it.</summary>
    private (float Deepest, bool Hit) OnAFriend()
    {
        var ahead = Hero.Transform.Forward.Flat.Normalized;
        var farmer = Assets
            .Load<Template>("templates/ai/farmer.yaml")
            .Instantiate(HeroPosition + ahead * 12, Quaternion.Facing(-ahead));
        var health = farmer.Get<CharacterDamage>()!;
        health.maximumHitPoints = health.hitPoints = Toughness;
        var from = HeroPosition + ahead * (12 + Away);
        var (brawler, ai) = SetLoose("templates/ai/raider-brawler.yaml", from, -ahead);
        WaitFrames();
        brawler.Send(Messages.DamageEnemy, farmer.Transform.FindBelow("Eye"));

        var body = farmer.Get<CapsuleController>()!;
        var (deepest, shown) = (float.MinValue, 0);
        var start = Clock.RealTime;
        Until(
            () => Clock.RealTime > start + Bout,
            within: Bout + 1,
            steer: () =>
            {
                deepest = MathF.Max(deepest, Skinning.Vertices(brawler).Max(v => Skinning.DepthIn(body, v)));
                shown = ai.attack ? shown + 1 : 0;
                if (shown == 15)
                    Screenshot("friend");
            }
        );
        var hit = health.hitPoints < Toughness;
        brawler.Destroy();
        farmer.Destroy();
        return (deepest, hit);
    }
}

namespace Kestrun.Scenarios;

/// <summary>
/// A newcomer opens the station's gate with the blue card, stands in the gateway for a few seconds looking in, then walks
/// up the road into the yard as the radar leads, towards the breaker, and stands there in the open. The yard's four
/// soldiers must leave him time to see where the fire comes from and to get behind something: fails where he dies within
/// 6 s of the first round that hits him, or where one of them comes within 10 m of him, as when all four met him a few
/// steps inside the gate. Then he walks on up the road past their posts until he falls, and the new life that begins
/// before the gate comes in the same way and must find them back at their posts, where one who had been brought off his
/// post by the life before once came down to the gate and killed the next within a few seconds.
/// </summary>
public sealed class YardGateScenario : CampaignScenario
{
    private const float LeastTimeInTheOpen = 6;
    private const float NearestSoldier = 10;
    private const float LooksIn = 5;
    private const float StandsInTheOpen = 8;

    private static readonly string[] Soldiers = ["Private", "Corporal", "Signaller", "Lieutenant"];

    public override string Name => "combat/yard-gate";

    protected override void Play()
    {
        StartAtLevel(Level03.Level);
        UntilLevel(Level03.Level);
        foreach (var thing in StandDown().Where(thing => Soldiers.Contains(thing.Name)))
            thing.IsActive = true;
        Hero.weapons[WeaponSlot.Rifle].hasWeapon = true;
        Draw(WeaponSlot.Rifle);
        UntilQuest(0, QuestState.Activated);
        LevelStatus.instance.TeleportPlayerWithControl(GroundAt(-29, -52));
        Until(() => Find.Named("BlueCard") is not { IsActiveInHierarchy: true });
        LevelStatus.instance.TeleportPlayerWithControl(GroundAt(0, -3));

        var reader = Named("GateLock").Get<KeyOpensDoor>()!;
        WalkTo(reader.Transform.Position);
        ExpectEqual(Respawn.currentRespawn.Object, Named("GateCheckpoint"));
        Until(() => !reader.doorObject!.Get<Doors>()!.closed);
        ComeIntoTheYard("the first life");

        // On up the road between the posts, nearer each soldier than the gate's newcomer ever is, until he falls.
        WalkTo(-3, 58, until: () => Hero.isDead);
        Until(() => Hero.isDead, within: 120);
        Until(() => !Hero.isDead && !GameStatus.fade, within: 30, what: "a new life to outlast its fade-in");
        WalkTo(0, 19);
        ComeIntoTheYard("the second life");
    }

    /// <summary>Looks in from the gateway, walks into the open before the posts and stands there.</summary>
    private void ComeIntoTheYard(string life)
    {
        var soldiers = Soldiers.Select(Named).ToList();
        var firstHit = float.NaN;
        var nearest = float.MaxValue;
        var nearestName = "";
        var health = HeroHealth;
        bool Watch()
        {
            if (float.IsNaN(firstHit) && HeroHealth < health)
                firstHit = Clock.Time;
            foreach (var soldier in soldiers.Where(soldier => !IsDestroyed(soldier)))
            {
                var distance = (soldier.Transform.Position - HeroPosition).Flat.Length();
                if (distance < nearest)
                    (nearest, nearestName) = (distance, soldier.Name);
            }
            return Hero.isDead;
        }

        var lookedIn = Clock.Time + LooksIn;
        Until(() => Watch() || Clock.Time > lookedIn, within: LooksIn + 1);
        WalkTo(0, 30, until: Watch);
        var stood = Clock.Time + StandsInTheOpen;
        Until(() => Watch() || Clock.Time > stood, within: StandsInTheOpen + 1);

        Expect(
            !Hero.isDead || Clock.Time - firstHit >= LeastTimeInTheOpen,
            $"{life}: dead {Clock.Time - firstHit:0.0} s after the first hit"
        );
        Expect(nearest >= NearestSoldier, $"{life}: the {nearestName} came within {nearest:0.0} m of him");
    }
}

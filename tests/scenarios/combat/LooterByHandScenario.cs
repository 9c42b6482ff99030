/*
 * Measures how a newcomer fares against the same looter at three distances. Play notes where the
 * square's own looter stands, and for each case Shoot puts a fresh raider there, places the hero,
 * runs the fight and returns a Tally. Play turns the tallies into faults and judges them together
 * at the end, so one bad distance does not hide the others.
 */
namespace Kestrun.Scenarios;

/// <summary>
/// A newcomer shoots the square's looter with the pistol from the pier's middle at 15, 20 and 30 m, where he has his back half turned to it, sighted, aiming by the hand at
/// a person's speed and pulling the trigger while the crosshair is on the body. It counts the rounds fired, those that hit
/// him, those fired with the crosshair on him and what the others struck, and each hit that he is seen to flinch at.
/// </summary>
public sealed class LooterByHandScenario : CampaignScenario
{
    private const float PierMiddle = 0;

    /// <summary>
    /// The most rounds he may need at each distance before it counts as a fault.
    /// </summary>
    private static readonly (float Metres, int MostRounds)[] Cases = [(15, 8), (20, 10), (30, 14)];

    private const float LongestFight = 40;

    public override string Name => "combat/looter-by-hand";

    protected override void Play()
    {
        StartAtLevel(Level01.Level);
        UntilLevel(Level01.Level);
        UntilInControl();
        // Read before StandDown, so that each case can stand its raider in the same place and
        // pose.
        var (place, facing) = (Named("Looter").Transform.Position, Named("Looter").Transform.Forward);
        StandDown();
        Hero.weapons[WeaponSlot.Pistol].hasWeapon = true;
        Draw(WeaponSlot.Pistol);
        List<string> faults = [];
        foreach (var (metres, mostRounds) in Cases)
        {
            var tally = Shoot(place, facing, metres);
            Console.WriteLine($"  at {metres} m: {tally}");
            if (!tally.Killed)
                faults.Add($"at {metres} m the looter outlived {tally.Rounds} rounds");
            else if (tally.Rounds > mostRounds)
                faults.Add($"at {metres} m the looter took {tally.Rounds} rounds, more than {mostRounds}");
            // Checked apart from the kill, so one distance can give several faults.
            if (tally.Screened > 0)
                faults.Add($"at {metres} m {tally.Screened} rounds struck what stands before him");
            if (tally.Flinches < tally.Hits)
                faults.Add($"at {metres} m he flinched at {tally.Flinches} of {tally.Hits} hits");
        }
        Expect(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>Stands a looter where the square's own stands, and the hero on the pier's middle that far from him.</summary>
    private Tally Shoot(Vector3 place, Vector3 facing, float metres)
    {
        // The hero's X is fixed, so his Z follows from Pythagoras: with the looter 9 m to the
        // side, a 15 m case stands him 12 m back. The distance must be no less than that sideways
        // offset, or the root is not a number. Height is left out of it.
        float across = place.X - PierMiddle;
        var stand = GroundAt(PierMiddle, place.Z - MathF.Sqrt(metres * metres - across * across));
        LevelStatus.instance.TeleportPlayerWithControl(stand);
        Until(() => Vector3.Distance(HeroPosition, stand) < 0.5f && !Hero.cm.teleport, within: 5);
        UntilInControl(within: 5);
        var looter = Assets.Load<Template>("templates/ai/raider.yaml").Instantiate(place, Quaternion.Facing(facing));
        // He must not walk up to the hero, or the distance under test would change.
        looter.Get<EnemyAI>()!.moveTowardsEnemies = false;
        var health = looter.Get<CharacterDamage>()!;
        var body = looter.Get<AIAnimation>()!.Body;
        WaitSeconds(0.3f);
        TurnViewTo(AimPoint(looter));
        WaitSeconds(0.3f);

        var gun = Hero.CurrentGun!;
        var rounds = new HeroRounds();
        var tally = new Tally();
        // These hold the values from the last look, and the watch below finds shots and hits by
        // comparing against them.
        int loaded = gun.bulletsLeft;
        float lastHealth = health.hitPoints;
        bool flinchDue = false;
        float start = Clock.RealTime;
        // The until condition gives up a second before the within limit, so a fight that drags on
        // still ends in a tally with Killed false.
        FightAsNewcomer(
            looter,
            until: () => IsDestroyed(looter) || health.hitPoints <= 0 || Clock.RealTime > start + LongestFight,
            within: LongestFight + 1,
            watch: () =>
            {
                // He stands his ground: the count is of rounds, not of lives.
                Hero.playerHealth.hitPoints = Hero.playerHealth.maximumHitPoints;
                // Spare clips are topped up so that he cannot run dry before the time is out.
                gun.clips = Math.Max(gun.clips, 2);
                // Only a fall in the count is a shot; a reload raises it and is passed over.
                if (gun.bulletsLeft < loaded)
                {
                    tally.Rounds++;
                    var sight = new Ray(Hero.camTransform.Position, Hero.camTransform.Forward);
                    if (
                        Physics.Raycast(sight, out var seen, 2 * metres, Hero.cameraTargets.aimRaycastMask)
                        && seen.Object.Transform.Root == looter.Transform
                    )
                        tally.Sighted++;
                }
                loaded = gun.bulletsLeft;
                foreach (var end in rounds.Landed(() => Hero?.playerTransform))
                {
                    if (end is not { } hit)
                        tally.Struck.Add("nothing");
                    else if (hit.Object.Transform.Root != looter.Transform)
                    {
                        if (tally.Struck.Count == 0)
                            Screenshot($"{metres}m-first-miss");
                        tally.Struck.Add(hit.Object.Name);
                        // Half a metre of margin keeps hits beside the looter from counting as
                        // cover: with him 20 m off, a round that ends at 19.6 m is not before him,
                        // one at 19 m is.
                        bool before =
                            Vector3.Distance(hit.Point, HeroPosition) < Vector3.Distance(place, HeroPosition) - 0.5f;
                        if (before && hit.Object.Name != "Ground")
                            tally.Screened++;
                    }
                }
                // Looked at before new hits are noted, so a hit is answered on a later look at the
                // earliest. A second hit that lands while a flinch is still due adds no second
                // flinch.
                if (flinchDue && body.busy)
                    (tally.Flinches, flinchDue) = (tally.Flinches + 1, false);
                if (health.hitPoints < lastHealth)
                {
                    (tally.Hits, flinchDue) = (tally.Hits + 1, true);
                    if (tally.Hits == 1)
                        Screenshot($"{metres}m-first-hit");
                }
                lastHealth = health.hitPoints;
            }
        );
        tally.Killed = IsDestroyed(looter) || health.hitPoints <= 0;
        // The fight can end on the killing hit before a flinch could be seen, so the one still due
        // is granted.
        if (flinchDue)
            tally.Flinches++;
        WaitSeconds(1);
        return tally;
    }

    /// <summary>
    /// Holds the counts of one fight. Sighted is only printed, and Struck serves the printout and
    /// the first-miss picture; the other fields decide the faults.
    /// </summary>
    private sealed class Tally
    {
        public int Rounds;
        public int Hits;
        public int Sighted;
        public int Flinches;
        public int Screened;
        public bool Killed;
        public List<string> Struck = [];

        public override string ToString() =>
            $"{Rounds} rounds, {Hits} hits, {Sighted} with the crosshair on him, flinched at {Flinches}, "
            + $"{(Killed ? "killed" : "alive")}; the misses struck: {string.Join(", ", Struck.GroupBy(name => name).Select(group => $"{group.Key} x{group.Count()}"))}";
    }
}

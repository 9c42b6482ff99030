namespace Kestrun.Scenarios;

/// <summary>
/// The hero stands with the rifle raised and the trigger held while something goes for him: a dog that bites, two infected
/// who swing at him, a rifleman's bursts from 15 m, and the rifleman again while the hero's health is low, when every hit
/// throws him about. Each hit takes the aim down while he reacts, but he must still be able to fire back for most of the
/// time, and last a fair while from full health. The attackers are kept alive and his magazine full, so that nothing else
/// than the hits holds up his fire, and he aims just over them, so that they keep at him.
/// </summary>
public sealed class UnderFireScenario : CreaturesScenario
{
    /// <summary>Seconds of each bout in which his readiness to fire is measured.</summary>
    private const float Bout = 10;

    /// <summary>Health held through the last bout: under a third of the whole, where every hit is a heavy one.</summary>
    private const float LowHealth = 25;

    /// <summary>Seconds, at the most, that a bout from full health to death may take before it is called off.</summary>
    private const float LongestLife = 40;

    /// <summary>Seconds after the first reaction at which he is pictured again.</summary>
    private const float Recovered = 0.25f;

    private static readonly Vector3 Overhead = Vector3.Up * 1.5f;

    private sealed record Attack(
        string Name,
        string[] Templates,
        float Away,
        float Health,
        float LeastReady,
        float LeastLife
    );

    private static readonly Attack[] Attacks =
    [
        new("dog", ["creatures/dog"], 6, 100, 0.7f, 20),
        new("two-infected", ["creatures/infected", "creatures/infected"], 6, 100, 0.55f, 6),
        new("rifleman", ["ai/raider-rifle"], 15, 100, 0.65f, 6),
        new("rifleman-low", ["ai/raider-rifle"], 15, LowHealth, 0.5f, -1),
    ];

    public override string Name => "player/under-fire";

    protected override void Play()
    {
        UntilInControl();
        TakeRifle();
        Vitals.lives = 99;
        var (_, calm) = Measure(new("nobody", [], 15, 100, 1, -1), holdHealth: true, out _);
        Console.WriteLine($"  nobody: {calm} rounds in {Bout} s");
        List<string> faults = [];
        foreach (var attack in Attacks)
        {
            var (ready, shots) = Measure(attack, holdHealth: true, out _);
            Console.WriteLine($"  {attack.Name}: ready to fire {ready:P0} of the time, {shots} rounds in {Bout} s");
            if (ready < attack.LeastReady)
                faults.Add($"under {attack.Name}, ready to fire only {ready:P0} of the time");
            // A trigger held through the hits goes on firing between them.
            if (shots < attack.LeastReady * calm)
                faults.Add($"under {attack.Name}, {shots} rounds from a held trigger where {calm} go off unhindered");
            if (attack.LeastLife < 0)
                continue;
            Measure(attack, holdHealth: false, out var life);
            Console.WriteLine($"  {attack.Name}: {life:F1} s from full health to death");
            if (life < attack.LeastLife)
                faults.Add($"under {attack.Name}, dead {life:F1} s from full health");
        }
        Expect(faults.Count == 0, string.Join("\n", faults));
    }

    private static PlayerHealth Vitals => Hero.playerHealth;

    /// <summary>
    /// Sets the attackers on him, holds the aim and the trigger, and gives the share of frames in which a pull fires with
    /// the aim fully up, and the rounds fired; with his health left to fall, it runs until he dies and gives how long he lived.
    /// </summary>
    private (float Ready, int Shots) Measure(Attack attack, bool holdHealth, out float life)
    {
        var ahead = Hero.Transform.Forward.Flat.Normalized;
        var side = Vector3.Cross(Vector3.Up, ahead).Normalized;
        List<SceneObject> attackers = [];
        var quiet = HeroPosition + ahead * attack.Away + Overhead;
        for (int i = 0; i < attack.Templates.Length; i++)
        {
            var across = (i - (attack.Templates.Length - 1) / 2f) * 2;
            var from = HeroPosition + ahead * attack.Away + side * across;
            var body = Assets
                .Load<Template>($"templates/{attack.Templates[i]}.yaml")
                .Instantiate(from, Quaternion.Facing(-ahead));
            if (body.Get<AnimalAI>() is { } beast)
                beast.waypointsGroupName = "";
            if (body.Get<EnemyAI>() is { } gunman)
                gunman.waypointsGroupName = "";
            attackers.Add(body);
        }
        Vitals.hitPoints = attack.Health;
        Press(Buttons.Zoom);
        WaitSeconds(0.3f);
        Press(Buttons.Fire1);

        var gun = Hero.CurrentGun!;
        var (frames, readyFrames, shots, start) = (0, 0, 0, Clock.RealTime);
        var (shown, after) = (false, 0f);
        var (hits, lastHealth, nearest) = (0, attack.Health, float.MaxValue);
        void Steer()
        {
            foreach (var dog in SpawnerNamed("CollieSpawner").arr)
                dog.IsActive = false;
            foreach (var one in attackers)
                if (one.Get<CharacterDamage>() is { } harm)
                    harm.hitPoints = harm.maximumHitPoints;
            // Just over their heads: rounds that hit would throw them about and hold up their attack.
            TurnViewTo(
                attackers.Count == 0
                    ? quiet
                    : attackers.Aggregate(Vector3.Zero, (sum, one) => sum + AimPoint(one)) / attackers.Count + Overhead
            );
            if (Vitals.hitPoints < lastHealth - 0.5f)
                hits++;
            if (holdHealth)
                Vitals.hitPoints = attack.Health;
            lastHealth = Vitals.hitPoints;
            var fired = gun.bulletsPerClip - gun.bulletsLeft;
            gun.bulletsLeft = gun.bulletsPerClip;
            shots += fired;
            // Ready: a held trigger fires in this frame, with the gun turned fully out to the aim.
            var body = Hero.tpsAnim;
            var ready =
                !TPSAnimation.busy
                && !body.damage
                && body.aim
                && body.avatar.GetFloat("aimed") >= 0.99f
                && CameraAimTargets.aimed
                && !CameraAimTargets.tooClose;
            frames++;
            foreach (var one in attackers)
                nearest = MathF.Min(nearest, (one.Transform.Position - HeroPosition).Flat.Length());
            readyFrames += ready ? 1 : 0;
            // The first hit, and a moment after he has come out of it, when the held trigger should be firing again.
            if (!shown && body.damage)
            {
                shown = true;
                Screenshot($"{attack.Name}-{(holdHealth ? "hit" : "dying")}");
            }
            if (shown && !body.damage && after < Recovered && (after += FrameSeconds) >= Recovered)
                Screenshot($"{attack.Name}-{(holdHealth ? "after-hit" : "after-dying")}");
        }

        if (holdHealth)
            Until(() => Clock.RealTime > start + Bout, within: Bout + 1, steer: Steer);
        else
            Until(
                () => Vitals.hitPoints <= 0 || Clock.RealTime > start + LongestLife,
                within: LongestLife + 1,
                steer: Steer
            );
        life = Clock.RealTime - start;
        if (attackers.Count > 0)
            Console.WriteLine(
                $"    {hits} hits, nearest {nearest:F1} m, health {Vitals.hitPoints:F0}, {(frames - readyFrames) * FrameSeconds / Math.Max(hits, 1):F2} s unready a hit"
            );
        Release(Buttons.Fire1, Buttons.Zoom);
        foreach (var one in attackers)
            one.Destroy();
        WaitFrames();
        if (!holdHealth && Vitals.hitPoints <= 0)
            UntilInControl();
        Vitals.hitPoints = Vitals.maximumHitPoints;
        Draw(WeaponSlot.Rifle);
        return (frames == 0 ? 0 : (float)readyFrames / frames, shots);
    }
}

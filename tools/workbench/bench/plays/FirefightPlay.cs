/*
 * Stages a large gunfight and logs the cost of its frames once it is under way. Measure runs the
 * scenario, which calls Play; that places both sides, makes them unkillable, warms up and records.
 * The final expectations fail the run if the fight did not happen, so its numbers are not mistaken
 * for a battle's.
 */
namespace Kestrun.Workbench;

/// <summary>Raiders and their four cars fight the islanders and the hero for the square. Nobody can die.</summary>
internal sealed class FirefightPlay(int characters, float seconds) : MeasuredPlay
{
    private const int Abreast = 10;
    private const float Spacing = 1.2f;
    private const float WarmUpShare = 1f / 3;

    private static readonly (float X, float Z)[] CarPlaces = [(-30, -15), (-22, -17), (30, -16), (21, -17)];

    private readonly FrameLog log = new();

    public FrameLog Measure()
    {
        Perform();
        return log;
    }

    protected override void Play()
    {
        ArriveArmed();
        var raiders = Ranks("ai/raider-rifle", front: -16, yaw: 180);
        List<HumanBrain> fighters = [.. raiders, .. Ranks("ai/hunter", front: -32, yaw: 0)];
        foreach (var (x, z) in CarPlaces)
        {
            var car = Place("creatures/raider-car", x, z, yaw: x < 0 ? 90 : 270).Get<DamageReceiver>()!;
            car.hitPoints = car.maximumHitPoints = Unkillable;
        }
        // Must follow the placing of both sides, because it reaches only the characters that exist
        // by now.
        foreach (var body in Find.All<CharacterDamage>())
            body.hitPoints = body.maximumHitPoints = Unkillable;

        // The sixth raider stands at x = 0 in the front rank. Each side gets half of the
        // characters, so there must be at least 12.
        var target = raiders[Abreast / 2].Object;
        ShootFor(WarmUpShare * seconds, target);
        // Clears the garbage of setting up, so that collecting it is not charged to the recorded
        // frames.
        GC.Collect();
        Record(log, () => ShootFor(seconds, target));

        Expect(!fighters.Exists(fighter => IsDestroyed(fighter.Object)), "everybody to be alive");
        Expect(fighters.Count(fighter => fighter.wasDetected) >= characters * 3 / 4, "the two sides to be fighting");
    }

    private void ShootFor(float time, SceneObject target)
    {
        float end = Clock.Time + time;
        ShootUntil(target, () => Clock.Time >= end, within: 2 * time);
    }

    private List<HumanBrain> Ranks(string template, float front, float yaw)
    {
        // Further ranks form behind the first: at yaw 0 from z = -32 to -33.2, at 180 from -16 to
        // -14.8. Within a rank x runs from -6 to 4.8.
        float backwards = yaw == 0 ? -Spacing : Spacing;
        return
        [
            .. Enumerable
                .Range(0, characters / 2)
                .Select(i =>
                    Place(template, (i % Abreast - Abreast / 2) * Spacing, front + i / Abreast * backwards, yaw)
                )
                .Select(person => person.Get<HumanBrain>()!),
        ];
    }
}

namespace Kestrun.Scenarios;

/// <summary>
/// Crouched by the bonnet of a parked car on the headland, the hero's view passes over it at a raider beyond while the
/// rifle, held lower than the view, points at him through the car. The crosshair is on the raider, and so are his rounds:
/// none of them ends on the car, as none ends on a low rock.
/// </summary>
public sealed class OverTheCarScenario : CampaignScenario
{
    private const int Rounds = 5;
    private const float Beyond = 18;

    private readonly HeroRounds heroRounds = new();

    private readonly List<Collider?> struck = [];

    public override string Name => "combat/over-the-car";

    protected override void Play()
    {
        // Open ground on the headland, among its low rocks.
        var places = RifleAmongTheHeadlandsRocks()
            .SelectMany(rock =>
                (ReadOnlySpan<Vector3>)[Vector3.Forward, Vector3.Right, -Vector3.Forward, -Vector3.Right] is var sides
                    ? sides.ToArray().Select(side => rock.Bounds.Center.Flat + side * 6)
                    : []
            );
        foreach (var place in places)
        foreach (var heading in (Vector3[])[Vector3.Forward, Vector3.Right, -Vector3.Forward, -Vector3.Right])
        {
            if (!Physics.Raycast(place + Vector3.Up * 100, Vector3.Down, out var ground, 200, LayerMask.Only(0), false))
                continue;
            var start = ground.Point;
            if (!IsOpen(start, heading))
                continue;
            LevelStatus.instance.TeleportPlayerWithControl(start);
            UntilInControl();
            // Broadside across his way, its side a little beyond his muzzle and its bonnet, lower than the cabin, in front of him.
            var across = Vector3.Cross(Vector3.Up, heading);
            var car = Assets
                .Load<Template>("templates/vehicles/saloon.yaml")
                .Instantiate(start + heading * 2.1f - across * 1.55f, Quaternion.Facing(across));
            WaitSeconds(1);
            Tap(Buttons.Crouch);
            var raider = Assets
                .Load<Template>("templates/ai/raider.yaml")
                .Instantiate(start + heading * Beyond, Quaternion.Facing(heading));
            raider.Get<CharacterBrain>()!.Enabled = false;
            Press(Buttons.Zoom);
            for (int frame = 0; frame < 90; frame++)
            {
                TurnViewTo(Waist(raider));
                WaitFrames();
            }
            bool seen = IsOnTheRaider(raider);
            bool meets =
                Physics.CastLine(Hero.CurrentGun!.Transform.Position, Waist(raider), out var met, hitTriggers: false)
                && met.Object.Transform.Root == car.Transform;
            if (!seen || !meets || CameraAimTargets.tooClose)
            {
                Release(Buttons.Zoom);
                Tap(Buttons.Crouch);
                raider.Destroy();
                car.Destroy();
                WaitFrames();
                continue;
            }

            Screenshot("behind-the-car");
            var gun = Hero.CurrentGun!;
            gun.bulletsLeft = gun.bulletsPerClip;
            for (int round = 0; round < Rounds; round++)
            {
                // The rifle's kick can dip the view onto the bonnet for a moment: he waits for the crosshair to come back.
                for (int frame = 0; frame < 20 || frame < 120 && !IsOnTheRaider(raider); frame++)
                {
                    TurnViewTo(Waist(raider));
                    WaitFrames();
                }
                // Once he falls behind the car the crosshair follows him onto it, and a round fired then belongs there.
                if (!IsOnTheRaider(raider))
                    break;
                Tap(Buttons.Fire1);
            }
            WaitFrames(3);
            Screenshot("fired-over-the-car");
            WaitSeconds(0.5f);
            Release(Buttons.Zoom);
            int onTheCar = struck.Count(what => what?.Transform.Root == car.Transform);
            Console.WriteLine($"  facing {heading.Flat:0.0}: {onTheCar} of {struck.Count} rounds ended on the car");
            Expect(
                struck.Count > 0 && onTheCar == 0,
                $"the rounds to go over the car, but {onTheCar} of {struck.Count} ended on it"
            );
            return;
        }
        Expect(false, "open ground by the arrival to park a car on and shoot over it");
    }

    /// <summary>Where he aims: lower than the chest, so that the crouched view passes over the bonnet and the muzzle's line, lower still, meets it.</summary>
    private static Vector3 Waist(SceneObject raider) =>
        raider.Transform.FindBelow("Hips")?.Position ?? AimPoint(raider);

    /// <summary>Whether the crosshair is on him: the view's line meets him first.</summary>
    private bool IsOnTheRaider(SceneObject raider) =>
        Physics.Raycast(
            new Ray(Hero.camTransform.Position, Hero.camTransform.Forward),
            out var hit,
            Beyond + 10,
            Hero.cameraTargets.aimRaycastMask
        )
        && hit.Object.Transform.Root == raider.Transform;

    /// <summary>Level, clear ground from his feet to beyond the raider's place.</summary>
    private static bool IsOpen(Vector3 start, Vector3 heading)
    {
        for (float ahead = 0.5f; ahead <= Beyond + 1; ahead += 0.5f)
        {
            var place = start + heading * ahead;
            // Wide where the car stands, narrow along the line of fire, and kept above the ground.
            var room = ahead < 4 ? 2.6f : 0.6f;
            if (
                !Physics.Raycast(place + Vector3.Up * 3, Vector3.Down, out var floor, 6, LayerMask.Only(0), false)
                || MathF.Abs(floor.Point.Y - start.Y) > 0.3f
                || Physics
                    .CollidersInCapsule(
                        floor.Point + Vector3.Up * (0.4f + room),
                        floor.Point + Vector3.Up * (1.8f + room),
                        room,
                        LayerMask.Only(0),
                        false
                    )
                    .Count > 0
            )
                return false;
        }
        return true;
    }

    protected override void EveryFrame()
    {
        foreach (var end in heroRounds.Landed(() => Hero?.playerTransform))
            struck.Add(end?.Collider);
    }
}

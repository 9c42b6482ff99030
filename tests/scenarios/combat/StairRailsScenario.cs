namespace Kestrun.Scenarios;

/// <summary>
/// The foot of the laboratory's east stair rail, where people stand to fight the things that come down the stair: south of
/// the post and west of it, where the way up turns round it; and its head, where the gallery's rail ends beside it, and the
/// gallery, from which people shoot down into the atrium. With the rifle raised the hero aims past the post and over the
/// rails at headings a person takes there, level and a little down, and fails where the gun stays down while the view's
/// line is open for some metres: nobody's gun is held down by a rail that stands lower than his arms.
/// </summary>
public sealed class StairRailsScenario : CampaignScenario
{
    /// <summary>Metres of open view ahead in which the raised gun fits.</summary>
    private const float OpenAhead = 3;

    /// <summary>Where he stands, and the headings and degrees below level at which he aims, as at one coming a few metres off.</summary>
    private static readonly (string Where, Vector3 Stand, (float Heading, float Pitch)[] Aims)[] Spots =
    [
        ("at the foot, south of the post", new(14.5f, LaboratoryFloor, 9.3f), [(290, 0), (290, 10), (315, 0)]),
        ("at the foot, west of the post", new(13.6f, LaboratoryFloor, 10), [(90, 0), (90, 10)]),
        ("at the head, by the gallery rail's end", new(14.8f, GalleryFloor, 22.6f), [(225, 15), (250, 10)]),
        ("at the head, on the stair's last tread", new(15.2f, GalleryFloor, 22.3f), [(250, 15)]),
        (
            "along the gallery, a step back from its rail",
            new(8, GalleryFloor, 22.6f),
            [(180, 10), (180, 15), (225, 15)]
        ),
    ];

    public override string Name => "combat/stair-rails";

    protected override void Play()
    {
        IntoTheLaboratory();
        Hero.weapons[WeaponSlot.Rifle].hasWeapon = true;
        Draw(WeaponSlot.Rifle);
        List<string> held = [];
        foreach (var (where, stand, aims) in Spots)
        {
            LevelStatus.instance.TeleportPlayerWithControl(stand + Vector3.Up * 0.05f);
            UntilInControl();
            foreach (var (heading, pitch) in aims)
            {
                Look(heading, pitch);
                Press(Buttons.Zoom);
                WaitSeconds(0.5f);
                var aim = Hero.cameraTargets;
                var isOpen = !Physics.Raycast(
                    aim.distanceFrom.Position,
                    aim.Transform.Forward,
                    out _,
                    OpenAhead,
                    LayerMask.Only(0)
                );
                if (CameraAimTargets.tooClose && isOpen)
                    held.Add($"{where}, facing {heading:0} and {pitch:0} degrees down");
                Release(Buttons.Zoom);
            }
        }
        Expect(
            held.Count == 0,
            $"the raised rifle to come up past the stair's and the gallery's rails, but it stayed down:\n{string.Join("\n", held)}"
        );
    }
}

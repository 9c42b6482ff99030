/*
 * Leaves prints for a limited number of steps. PrintsTrigger arms blood or water and fills both
 * feet's counters; each FootPrint call then picks the template, prints and counts that foot down.
 * Printing ends when both counters are spent or the disarm command clears armed.
 */
namespace Kestrun;

// The prints that a character leaves for a few steps after blood or water.
public sealed partial class FootPrints
{
    // The commands of PrintsTrigger.
    public const string ArmBlood = "blood";
    public const string ArmWater = "water";
    public const string Disarm = "sounds";

    private const float PrintReach = 0.5f;

    /// <summary>For each foot.</summary>
    public int numberOfFootprints = 6;
    public Template? bloodFootprintL;
    public Template? bloodFootprintR;
    public Template? waterFootprintL;
    public Template? waterFootprintR;

    /// <summary>From the foot to where the search for the ground begins, in world space.</summary>
    public Vector3 footprintLOffset;
    public Vector3 footprintROffset;
    public LayerMask footprintLayers;
    public Transform? leftFoot;
    public Transform? rightFoot;

    private FootprintsType? armed;
    private int numberL;
    private int numberR;

    /// <summary>
    /// Arming again refills the counters and replaces the kind. An unknown command changes nothing.
    /// </summary>
    public Routine PrintsTrigger(string com)
    {
        if (com is ArmBlood or ArmWater)
        {
            numberL = numberR = numberOfFootprints;
            armed = com == ArmBlood ? FootprintsType.Blood : FootprintsType.Water;
        }
        else if (com == Disarm)
        {
            // Disarming holds until level time has begun to run, while arming takes effect without
            // a wait.
            while (Clock.LevelTime <= 0)
                yield return Wait.Frame;
            armed = null;
        }
    }

    public void FootPrint(Transform? from)
    {
        var (left, right) =
            armed == FootprintsType.Blood ? (bloodFootprintL, bloodFootprintR) : (waterFootprintL, waterFootprintR);
        // One missing template silences both feet. Steps refused here, such as those while IsWet,
        // use up no prints.
        if (armed is null || IsWet || left is null || right is null || !from.Exists())
            return;

        if (from == leftFoot)
        {
            Print(left, from, footprintLOffset);
            numberL--;
        }
        else
        {
            // Any transform other than leftFoot counts as the right foot.
            Print(right, from, footprintROffset);
            numberR--;
        }

        // Both feet must be spent: after six left and five right steps of six each, the counters
        // are 0 and 1, and the left foot still prints.
        if (numberL <= 0 && numberR <= 0)
            armed = null;
    }

    private void Print(Template template, Transform foot, Vector3 offset)
    {
        var origin = foot.Position + offset;
        // A foot whose offset origin is more than PrintReach above the ground leaves nothing,
        // though its step is counted. The hit's normal tilts the print to the slope.
        if (Physics.Raycast(origin, Vector3.Down, out var hit, PrintReach, footprintLayers, hitTriggers: false))
            Spawner.Spawn(template, hit.Point, Quaternion.Facing(foot.Forward.Across(hit.Normal), hit.Normal));
    }
}

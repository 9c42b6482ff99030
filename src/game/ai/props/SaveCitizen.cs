/*
 * Saves a qualifying hostage on entry: lifts them over the barrier if asked, moves them to another
 * waypoint group, swaps their follow distances and pays the player. The lift switches the capsule
 * off and a delayed call switches it on again; until then the lifted field makes the volume ignore
 * further entries.
 */
namespace Kestrun;

/// <summary>A volume that turns a hostage who follows the player into a saved citizen. Its up axis points across its barrier.</summary>
public sealed class SaveCitizen : Component
{
    /// <summary>Metres up, and as many across.</summary>
    private const float Lift = 2;
    private const float LiftTime = 0.2f;

    /// <summary>The waypoint group that the citizen walks from then on.</summary>
    public string newWaypointsName = AutoWayPoint.DefaultGroup;
    public bool moveCitizenThroughBarrier = true;
    public bool useHostageReward = true;

    private CapsuleController? lifted;

    protected override void OnTriggerEntered(Collider other)
    {
        if (
            lifted is not null
            || other.Get<FriendlyAI>() is not { playerDetected: true, aiAnim.hasWeapon: false } friend
        )
            return;
        if (LevelStatus.instance.IfExists() is not { hostages: var hostages } level)
            return;
        // The follow distance doubles as the mark of an unsaved hostage; saving overwrites it, so
        // the two settings must differ for the reward to be paid once.
        if (friend.playerLostDistance != hostages.hostagesPlayerLostDist)
            return;

        if (moveCitizenThroughBarrier && friend.Body.controller is { } capsule)
            LiftOver(capsule);
        friend.waypointsGroupName = newWaypointsName;
        friend.NextWaypoint();
        friend.playerLostDistance = hostages.savedPlayerLostDist;
        friend.minDistanceToPlayer = hostages.savedMinDistToPlayer;
        friend.maxDistanceToPlayer = hostages.savedMaxDistToPlayer;
        if (useHostageReward)
            Reward(level, hostages.savedHostageReward);
    }

    public void EnableController()
    {
        if (lifted.Exists())
            lifted.Enabled = lifted.DetectsCollisions = true;
        // Cleared even if the capsule is gone, or the volume would stay blocked.
        lifted = null;
    }

    private static void Reward(LevelStatus level, int money)
    {
        LevelStatus.player.IfExists()?.InfoText($"{Localization.Translate("Citizen saved, money")} + {money}");
        level.LevelScore(money, showScoreInfo: false);
    }

    private void LiftOver(CapsuleController capsule)
    {
        lifted = capsule;
        capsule.Enabled = capsule.DetectsCollisions = false;
        // An up axis of (1, 0, 0) moves the citizen by (2, 2, 0).
        capsule.Transform.Position += Lift * (Vector3.Up + Transform.Up);
        CallLater(EnableController, LiftTime);
    }
}

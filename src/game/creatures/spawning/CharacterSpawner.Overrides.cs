/*
 * Holds the overrides as pairs of a switch and a value. The "set" switches start off, so an
 * untouched spawner leaves those traits to the character, while selectEnemyWeapon starts on, with
 * index 0. Turning on a switch alone already brings in the default beside it: setSightRange by
 * itself means 40.
 */
namespace Kestrun;

// What a spawner may change in the characters that it brings in. Each value counts only while its flag is set.
public abstract partial class CharacterSpawner
{
    /// <summary>Unless empty, the group along which its characters run from danger.</summary>
    public string fleeWaypointsName = "";

    public bool caveCitizen;
    public bool disablePathfinding;

    public bool setWaterLevel;
    public float waterLevel;

    public bool selectEnemyWeapon = true;
    public int weaponIndex;

    public bool setSightRange;
    public float sightRange = 40;

    public bool setAttackRange;
    public float attackRange = 50;

    public bool setFlee;
    public float fleeProbability = 0.1f;

    public bool setRetreat;
    public float retreatProbability = 0.2f;

    public bool setShootRange;
    public float shootRange = 30;

    public bool setCloserRange;
    public float dontComeCloserRange = 5;

    public bool setMoveOnRange;
    public float moveOnRange = 6;

    public bool setBurstIntervalMin;
    public float burstIntervalMin = 0.5f;

    public bool setBurstIntervalMax;
    public float burstIntervalMax = 1;

    public bool setBurstTimeMin;
    public float burstTimeMin = 0.05f;

    public bool setBurstTimeMax;
    public float burstTimeMax = 0.3f;

    /// <summary>
    /// Each bound has its own switch. Setting the maximum alone, say to 6, leaves the character's
    /// own minimum in force, which may be higher, so check the two together.
    /// </summary>
    public bool setMinDistToPlayer;
    public float minDistanceToPlayer = 3;

    public bool setMaxDistToPlayer;
    public float maxDistanceToPlayer = 6;

    public bool setPlayerLostDist;
    public float playerLostDistance = 50;

    public bool setWaypointDistance;
    public float pickNextWaypointDistance = 1;

    public bool setReceiveEnemies;
    public bool receiveEnemies = true;

    public bool setChaseMode;
    public bool chaseMode;

    /// <summary>
    /// The pair tells three cases apart: switch off leaves the character's own choice, switch on
    /// forces the value, true or false.
    /// </summary>
    public bool setShoot;
    public bool shootEnemies = true;

    public bool setMove;
    public bool moveTowardsEnemies = true;

    public bool setSearch;
    public bool searchForEnemies = true;
}

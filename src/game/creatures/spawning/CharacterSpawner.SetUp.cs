/*
 * Copies a spawner's overrides onto one character. SetParams sends what travels by message, then
 * passes on the character's Brain or, failing that, its SentryGun. SetUp fills in what brains have
 * in common and branches by the type of brain for the rest. Most settings are a pair of a flag and
 * a value that go through Give, so a character keeps its own value wherever the flag is off.
 */
namespace Kestrun;

// Setting up a character that was spawned or adopted.
public abstract partial class CharacterSpawner
{
    /// <summary>Which of the set's waypoint groups was drawn for the last character. A car's crew shares its group.</summary>
    private int randomNumber;

    /// <summary>A set without groups gives none: its characters keep to where they arrived.</summary>
    private string WaypointGroup =>
        CurrentSet.waypointsGroupName.ElementAtOrDefault(randomNumber) ?? Rng.Pick(CurrentSet.waypointsGroupName) ?? "";

    /// <summary>
    /// A character with neither a Brain nor a SentryGun gets the messages alone, and one with both
    /// is set up by its Brain.
    /// </summary>
    public void SetParams(SceneObject character)
    {
        character.Send(Messages.SetRespawn, Object);
        if (setWaterLevel)
            character.SendDown(Messages.SetWaterLevel, waterLevel);
        SelectWeaponOf(character);
        if (currEnemy.Exists())
            character.SendDown(Messages.ForceEnemy, currEnemy);

        if (character.Get<Brain>() is { } brain)
            SetUp(brain);
        else if (character.Get<SentryGun>() is { } turret)
            SetUpTurret(turret);
    }

    /// <summary>
    /// Writes straight into the character's field. With setFlee off, for instance,
    /// brain.fleeProbability stays as it was, whatever number the spawner holds.
    /// </summary>
    private static void Give<T>(bool isSet, T value, ref T setting)
    {
        if (isSet)
            setting = value;
    }

    private void SelectWeaponOf(SceneObject character)
    {
        if (selectEnemyWeapon)
            character.SendDown(Messages.SelectWeapon, weaponIndex);
    }

    private void SetUp(Brain brain)
    {
        // The index drawn in TryPlace outlives a change of set, so it can be too high for the
        // current one. With index 2 and two groups, the lookup finds nothing and a random group is
        // picked instead.
        brain.waypointsGroupName = WaypointGroup;
        // This flag can only take pathfinding away; while it is off, the brain's own mode stands.
        Give(disablePathfinding, PathMode.None, ref brain.usePathfinding);
        Give(setFlee, fleeProbability, ref brain.fleeProbability);
        Give(setWaypointDistance, pickNextWaypointDistance, ref brain.pickNextWaypointDistance);
        Give(setReceiveEnemies, receiveEnemies, ref brain.receiveEnemies);
        if (brain is CharacterBrain walker)
        {
            // Or-ed in, so a walker that is a cave citizen already stays one when the spawner's
            // flag is off.
            walker.caveCitizen |= caveCitizen;
            Give(fleeWaypointsName != "", fleeWaypointsName, ref walker.fleeWaypointsName);
        }

        // Animals leave here, so the settings below for moving, shooting and searching do not
        // reach them.
        if (brain is AnimalAI animal)
        {
            SetUpAnimal(animal);
            return;
        }

        Give(setMoveOnRange, moveOnRange, ref brain.moveOnRange);
        Give(setShoot, shootEnemies, ref brain.shootEnemies);
        Give(setMove, moveTowardsEnemies, ref brain.moveTowardsEnemies);
        Give(setSearch, searchForEnemies, ref brain.searchForEnemies);
        // The three tests do not exclude each other: a brain that fits several of these types gets
        // the settings of each.
        if (brain is VehicleAI car)
            SetUpCar(car);
        if (brain is HumanBrain person)
            SetUpPerson(person);
        if (brain is FriendlyAI friend)
            SetUpFriend(friend);
    }

    private void SetUpAnimal(AnimalAI animal)
    {
        Give(setSightRange, sightRange, ref animal.sightRange);
        Give(setAttackRange, attackRange, ref animal.attackRange);
        Give(setRetreat, retreatProbability, ref animal.retreatProbability);
        Give(setChaseMode, chaseMode, ref animal.chaseMode);
    }

    private void SetUpCar(VehicleAI car)
    {
        Give(setAttackRange, attackRange, ref car.attackRange);
        Give(setShootRange, shootRange, ref car.shootRange);
        Give(setCloserRange, dontComeCloserRange, ref car.dontComeCloserRange);
    }

    private void SetUpPerson(HumanBrain person)
    {
        Give(setAttackRange, attackRange, ref person.attackRange);
        Give(setShootRange, shootRange, ref person.shootRange);
        Give(setCloserRange, dontComeCloserRange, ref person.dontComeCloserRange);
        Give(setBurstIntervalMin, burstIntervalMin, ref person.burstIntervalMin);
        Give(setBurstIntervalMax, burstIntervalMax, ref person.burstIntervalMax);
        Give(setBurstTimeMin, burstTimeMin, ref person.burstTimeMin);
        Give(setBurstTimeMax, burstTimeMax, ref person.burstTimeMax);
    }

    private void SetUpFriend(FriendlyAI friend)
    {
        Give(setMinDistToPlayer, minDistanceToPlayer, ref friend.minDistanceToPlayer);
        Give(setMaxDistToPlayer, maxDistanceToPlayer, ref friend.maxDistanceToPlayer);
        Give(setPlayerLostDist, playerLostDistance, ref friend.playerLostDistance);
    }

    /// <summary>
    /// Of the ranges, a turret takes only the attack range.
    /// </summary>
    private void SetUpTurret(SentryGun turret)
    {
        Give(setAttackRange, attackRange, ref turret.attackRange);
        Give(setBurstIntervalMin, burstIntervalMin, ref turret.burstIntervalMin);
        Give(setBurstIntervalMax, burstIntervalMax, ref turret.burstIntervalMax);
        Give(setBurstTimeMin, burstTimeMin, ref turret.burstTimeMin);
        Give(setBurstTimeMax, burstTimeMax, ref turret.burstTimeMax);
    }
}

namespace Kestrun;

// Keeping the characters: switching them off and on by distance, handing them back, and the level's alive counters.
public abstract partial class CharacterSpawner
{
    /// <summary>With little memory, a switched-off set is given back from so many spawn ranges away.</summary>
    private const float GiveBackRanges = 1.5f;

    private bool IsBarredByBoss => doNotSpawnIfBossAlive && LevelStatus.bossAliveCount > 0;

    private bool IsInOwnZone => aiZone == 0 || aiZone == LevelStatus.aiZone;

    private bool IsBarredByCaves => disableInCaves && LevelStatus.skySystem.IfExists() is { caves: true };

    public static bool IsRecruit(SceneObject character) => character.Get<FriendlyAI>() is { isRecruit: true };

    public static bool IsBoss(SceneObject character) => new Vitals(character).IsBoss;

    /// <summary>Adopts a character, such as the crew that bails out of one of its cars.</summary>
    public void AddEnemy(SceneObject character)
    {
        // The pool may hand out again one of this spawner's own switched-off characters.
        if (!arr.Contains(character))
            arr.Add(character);
        Count(character, +1);
        SetParams(character);
    }

    /// <summary>A character is gone for good. A wreck may report that after its entry was dropped.</summary>
    public void RemoveEnemy(SceneObject character)
    {
        arr.Remove(character);
        Count(character, -1);
        killedEnemies++;

        // This kill may complete a quest, and so save, before the next check. A wreck, though, may yet yield a crew.
        if (arr.Count == 0 && !character.Has<DamageReceiver>())
            TestCleared();
    }

    protected static bool IsInFrontOfPlayer(Vector3 position) =>
        LevelStatus.player.Transform.ToLocalPoint(position).Z > 0;

    protected bool HasRoomFor(int newcomers)
    {
        var (alive, cap) = side switch
        {
            Recognition.Enemy => (LevelStatus.enemyAliveCount, LevelStatus.instance.maxEnemiesOnLevel),
            Recognition.Friend => (LevelStatus.friendAliveCount, LevelStatus.instance.maxFriendsOnLevel),
            _ => (0, 0),
        };
        return cap <= 0 || alive + newcomers <= cap;
    }

    protected virtual bool MaySwitchOff(Vector3 position) => true;

    protected virtual bool MaySwitchOn(Vector3 position) => true;

    /// <summary>Arranges for so many characters, about to go back to the pool, to be spawned again later.</summary>
    protected abstract void OweAgain(int survivors);

    private void TendCharacters(float playerDistance)
    {
        DropStrays();
        var isAnyPresent = false;
        foreach (var character in arr.ToArray())
            isAnyPresent |= Tend(character);

        var mayGiveBack = GameStatus.lowMemory && !doNotDestroyUntilKilled && !isAnyPresent;
        if (mayGiveBack && arr.Count > 0 && playerDistance > GiveBackRanges * spawnRange)
        {
            OweAgain(arr.Count);
            HandBackAll();
        }
    }

    /// <returns>Whether the character is present in the level.</returns>
    private bool Tend(SceneObject character)
    {
        var vitals = new Vitals(character);
        var isRecruit = IsRecruit(character);
        var position = character.Transform.Position;
        var distance = SpawnView.DistanceToCamera(position);
        var isHidden = distance < disableRange && SpawnView.IsHidden(position);
        var range = isHidden && streetTrafficMode ? enableMinRange : disableRange;
        var belongsHere = IsInOwnZone && (isRecruit || !IsBarredByCaves);

        if (character.IsActive)
        {
            if ((distance > range || !belongsHere) && MaySwitchOff(position))
                SwitchOff(character);
        }
        else if (!GameStatus.fade && distance < range && belongsHere && MaySwitchOn(position))
        {
            var isUnobtrusive = distance > (isHidden ? invisibleMinRange : enableMinRange);
            if (!vitals.HasReceiver)
                character.IsActive = true;
            else if (MayReturn(vitals, isUnobtrusive, isRecruit))
                SwitchOn(character);
        }

        var isPresent = isRecruit || character.IsActive || vitals.IsInVehicle;
        if (distance > disableRange && timeToDestroy && !doNotDestroyUntilKilled && !isRecruit)
        {
            HandBack(character);
            destroyedEnemies++;
        }
        else if (vitals.IsFinished)
            arr.Remove(character);
        return isPresent;
    }

    private bool MayReturn(Vitals vitals, bool isUnobtrusive, bool isRecruit) =>
        side switch
        {
            Recognition.Enemy => !IsBarredByBoss && HasRoomFor(1) && isUnobtrusive,
            Recognition.Friend => !vitals.IsInVehicle
                && !IsBarredByBoss
                && HasRoomFor(1)
                && (isUnobtrusive || isRecruit),
            _ => !vitals.IsInVehicle,
        };

    private void SwitchOff(SceneObject character)
    {
        character.IsActive = false;
        Count(character, -1);
    }

    private void SwitchOn(SceneObject character)
    {
        character.IsActive = true;
        SelectWeaponOf(character);
        Count(character, +1);
    }

    private void HandBack(SceneObject character)
    {
        arr.Remove(character);
        if (character.IsActive)
            Count(character, -1);
        wasTakenBack = true;
        Spawner.Destroy(character);
    }

    private void HandBackAll()
    {
        DropStrays();
        while (arr is [.., var last])
            HandBack(last);
    }

    /// <summary>Forgets those who no longer exist, and those whom the pool took for free and gave to another spawner.</summary>
    private void DropStrays()
    {
        for (var i = arr.Count - 1; i >= 0; i--)
            if (!arr[i].Exists() || (new Vitals(arr[i]).Owner is { } owner && owner != Object))
                arr.RemoveAt(i);
    }

    /// <summary>The counters follow the spawner's side, whatever the character's own.</summary>
    private void Count(SceneObject character, int change)
    {
        if (IsBoss(character))
            LevelStatus.bossAliveCount += change;
        if (side == Recognition.Enemy)
            LevelStatus.enemyAliveCount += change;
        else if (side == Recognition.Friend)
            LevelStatus.friendAliveCount += change;
    }
}

/*
 * Works beside an AnimalAI or a FriendlyAI and swaps the character back for a toy. OnCreated notes
 * the brain's senses and the scale, OnUseBegan resets the state, and OnFrame looks at intervals
 * for a fight and for a reason to turn back. TurnBack then scales the character, spawns the toy
 * and hands the character to Spawner. BulletToAI fills in the settings after spawning it, and
 * OnFrame does nothing until on is set.
 */
namespace Kestrun;

/// <summary>A toy come to life. It turns back when the player comes for it after a fight has begun, or when its quest is done.</summary>
public sealed class AIToBullet : Reusable
{
    public bool on;
    public Template? prefabToSpawn;
    public float updateInterval = 0.3f;

    /// <summary>Appears beside it when it first shoots.</summary>
    public Template? shadowClonePrefab;

    public float aiSightRange;
    public float aiBackSightRange;
    public float minDistToPlayer;
    public float aiEndScale = 1;
    public float aiScaleTime;
    public bool isQuest;

    private AnimalAI? animalAI;
    private FriendlyAI? friendlyAI;
    private Transform lookFrom = null!;
    /// <summary>
    /// Noted once in OnCreated, before a fight can overwrite them; a reused copy would otherwise
    /// keep its fight senses.
    /// </summary>
    private (float Sight, float BackSight, float MinDistance, bool ReceivesEnemies) ownSenses;
    private Vector3 fullScale;
    private float spawnTimer;
    private bool wasDetected;
    private bool busy;
    private SceneObject? shadowClone;

    /// <summary>
    /// This reads the player unchecked, so OnFrame must first test that there is one. As
    /// wasDetected outlasts the fight, the player's coming near is still enough afterwards.
    /// </summary>
    private bool IsWanted =>
        (
            wasDetected
            && Vector3.Distance(LevelStatus.player.playerTransform.Position, lookFrom.Position) < minDistToPlayer
        ) || (isQuest && GameStatus.instance.CurrentQuest is { questState: QuestState.Done });

    public void Fire()
    {
        if (!shadowClone.Exists() && shadowClonePrefab is not null)
            shadowClone = Spawner.Spawn(shadowClonePrefab, Transform.Position, Transform.Rotation);
    }

    /// <summary>Switches the brain between its own senses and those that it has in a fight.</summary>
    public void WasDetected(bool detected)
    {
        var senses = detected ? (aiSightRange, aiBackSightRange, 0, false) : ownSenses;
        if (animalAI is { } animal)
        {
            (animal.sightRange, animal.backSightRange, animal.minDistanceToPlayer, animal.receiveEnemies) = senses;
            (animal.playerDetected, animal.wasReceived) = (true, false);
        }
        else if (friendlyAI is { } friend)
        {
            (friend.attackRange, friend.backSightRange, friend.minDistanceToPlayer, friend.receiveEnemies) = senses;
            (friend.playerDetected, friend.wasReceived, friend.searchForEnemies) = (true, false, false);
        }
    }

    protected override void OnCreated()
    {
        fullScale = Transform.LocalScale;
        (animalAI, friendlyAI) = (Get<AnimalAI>(), Get<FriendlyAI>());
        // If both brains are present, the animal's is the one that counts, here and in
        // WasDetected.
        if (animalAI is { } animal)
        {
            lookFrom = animal.lookFrom ?? Transform;
            ownSenses = (animal.sightRange, animal.backSightRange, animal.minDistanceToPlayer, animal.receiveEnemies);
        }
        else if (friendlyAI is { } friend)
        {
            lookFrom = friend.lookFrom ?? Transform;
            ownSenses = (friend.attackRange, friend.backSightRange, friend.minDistanceToPlayer, friend.receiveEnemies);
            friend.toyMode = true;
        }
        else
        {
            Enabled = false;
        }
    }

    protected override void OnUseBegan()
    {
        // The flag must be read before it is cleared, as it tells whether the last use ended with
        // fight senses.
        if (wasDetected)
            WasDetected(false);
        wasDetected = busy = false;
        shadowClone = null;
        spawnTimer = Clock.Time + updateInterval;
        animalAI?.playerDetected = true;
        friendlyAI?.playerDetected = true;

        // Counting it as met already keeps the player from greeting it.
        if (LevelStatus.player.IfExists()?.playerSpeech?.detectedFriends is { } greeted && !greeted.Contains(lookFrom))
            greeted.Add(lookFrom);
    }

    protected override void OnDisabled()
    {
        // TurnBack leaves busy set until the next use begins, so a copy that goes back scaled
        // regains its full size here.
        if (busy)
            Transform.LocalScale = fullScale;
    }

    protected override void OnFrame()
    {
        if (!on || busy || Clock.Time <= spawnTimer)
            return;

        spawnTimer = Clock.Time + updateInterval;
        // The argument also sets the flag, so the senses are switched just once a use.
        if (!wasDetected && LevelStatus.fight)
            WasDetected(wasDetected = true);
        if (LevelStatus.player.Exists() && !LevelStatus.player.isDead && IsWanted)
            Run(TurnBack());
    }

    private Routine TurnBack()
    {
        busy = true;
        // Balances the count that BulletToAI raised, and does so before the scaling, so the
        // friend's place is free at once.
        LevelStatus.friendAliveCount--;
        // With an aiEndScale of 0.25 and an aiScaleTime of 0.3, the factor is 0.625 after 0.15
        // seconds. A time of zero skips the loop, so nothing is divided by it.
        for (var elapsed = 0f; aiEndScale != 1 && elapsed < aiScaleTime; elapsed += Clock.FrameTime)
        {
            Transform.LocalScale = fullScale * Scalar.Mix(1, aiEndScale, elapsed / aiScaleTime);
            yield return Wait.Frame;
        }

        if (prefabToSpawn is not null)
            Spawner.Spawn(prefabToSpawn, lookFrom.Position, lookFrom.Rotation).Get<BulletToAI>()?.isQuest = isQuest;
        Spawner.Destroy(Object);
    }
}

/*
 * Watches a thrown projectile until it lies still and then replaces it with a character.
 * OnUseBegan checks that the UniversalBullet beside it suits this, and OnPhysicsStep tests room,
 * rest, distance and quest before it starts ComeToLife. That routine waits, grows the toy, spawns
 * and briefs the character, and returns the toy to Spawner. While busy is set no second routine
 * starts; OnDisabled clears it and undoes the growth.
 */
namespace Kestrun;

/// <summary>A thrown toy that comes to life: once it lies still, away from the player, it grows into a friendly character.</summary>
public sealed class BulletToAI : Reusable
{
    public bool on;
    public Template? prefabToSpawn;
    public float minDistToPlayer = 3;

    /// <summary>Below this speed it is at rest.</summary>
    public float minVelocity = 0.15f;
    public float bulletEndScale = 1;
    public float bulletScaleTime = 1;
    public float spawnDelay = 0.3f;
    public float updateInterval = 0.3f;

    /// <summary>Handed on to the character's <see cref="AIToBullet"/>.</summary>
    public float aiSightRange = 20;
    public float aiBackSightRange = 10;
    public float aiMinDistToPlayer = 2;
    public float aiScaleTime = 0.3f;

    /// <summary>It belongs to the current quest, and comes to life only during it; any other toy only outside quests.</summary>
    public bool isQuest;

    private UniversalBullet bullet = null!;
    private RigidBody body = null!;
    private Vector3? restingScale;
    private float spawnTimer;
    private bool busy;

    private static bool IsQuestRunning => GameStatus.instance.CurrentQuest is { questState: not QuestState.Done };

    /// <summary>
    /// A cap of zero or less means no limit; under a cap of 3, two friends leave room and three do
    /// not.
    /// </summary>
    private static bool HasRoomForFriend =>
        LevelStatus.instance.maxFriendsOnLevel is var cap && (cap <= 0 || LevelStatus.friendAliveCount < cap);

    private bool IsAwayFromPlayer =>
        LevelStatus.player.Exists()
        && Vector3.Distance(Transform.Position, LevelStatus.player.playerTransform.Position) > minDistToPlayer;

    protected override void OnUseBegan()
    {
        // With a safeDistance of 5 and a minDistToPlayer of 3, a toy that lands 4 metres from its
        // thrower stays a dud and is already far enough away to come to life.
        if (
            Get<UniversalBullet>() is not { thisRigidbody: { } ownBody, selfDestroy: false } projectile
            || projectile.safeDistance <= minDistToPlayer
        )
        {
            Enabled = false;
            return;
        }

        (bullet, body) = (projectile, ownBody);
        spawnTimer = Clock.Time + updateInterval;
        if (GameStatus.currQuestIndex != GameStatus.NoQuest)
            isQuest = IsQuestRunning;
    }

    protected override void OnDisabled()
    {
        if (restingScale is { } scale)
            (Transform.LocalScale, body.IsKinematic) = (scale, false);
        restingScale = null;
        busy = false;
    }

    protected override void OnPhysicsStep()
    {
        if (!on || busy || Clock.Time <= spawnTimer || !HasRoomForFriend)
            return;

        if (body.Velocity.Length() < minVelocity && IsAwayFromPlayer && isQuest == IsQuestRunning)
        {
            spawnTimer = Clock.Time + updateInterval;
            Run(ComeToLife());
        }
    }

    private Routine ComeToLife()
    {
        busy = true;
        yield return Wait.Seconds(spawnDelay);
        // The toy may have been knocked about during the wait; clearing busy lets OnPhysicsStep
        // try again.
        if (body.Velocity.Length() > minVelocity || prefabToSpawn is null)
        {
            busy = false;
            yield break;
        }

        if (bulletEndScale != 1)
            yield return Run(Grow());

        var character = Spawner.Spawn(prefabToSpawn, Transform.Position, Quaternion.Facing(Transform.Forward.Flat));
        // TurnBack in AIToBullet lowers this count again.
        LevelStatus.friendAliveCount++;
        if (character.Get<AIToBullet>() is { } toy)
            Brief(toy);
        Spawner.Destroy(Object);
    }

    private Routine Grow()
    {
        var (scale, position) = (Transform.LocalScale, Transform.Position);
        restingScale = scale;
        body.IsKinematic = true;
        for (var elapsed = 0f; elapsed < bulletScaleTime; elapsed += Clock.FrameTime)
        {
            Resize(Scalar.Mix(1, bulletEndScale, elapsed / bulletScaleTime));
            yield return Wait.Frame;
        }
        // The loop ends before it has applied the full factor, so the last step is made here.
        Resize(bulletEndScale);

        // It rises as it grows, so that its underside stays on the ground.
        void Resize(float factor)
        {
            Transform.LocalScale = scale * factor;
            // An extent of 0.2 and a factor of 3 lift it by 0.4: the extent is then 0.6, and the
            // underside is still 0.2 below the old centre.
            Transform.Position = position + Vector3.Up * bullet.minimumExtent * (factor - 1);
        }
    }

    private void Brief(AIToBullet toy)
    {
        toy.on = true;
        toy.aiSightRange = aiSightRange;
        toy.aiBackSightRange = aiBackSightRange;
        toy.minDistToPlayer = aiMinDistToPlayer;
        // A toy that grew by 4 gives 0.25, which takes the character back to the toy's size.
        toy.aiEndScale = 1 / bulletEndScale;
        toy.aiScaleTime = aiScaleTime;
        toy.isQuest = isQuest;
    }
}

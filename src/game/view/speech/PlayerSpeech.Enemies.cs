namespace Kestrun;

// The course of an encounter: seeing an enemy, shooting, losing it.
public sealed partial class PlayerSpeech
{
    /// <summary>The player is in an encounter: an enemy was seen or hit, and has been neither lost nor killed since.</summary>
    [Transient]
    public bool wasDetected;

    /// <summary>The enemy that the player last shot at.</summary>
    private Transform? currentEnemy;

    /// <summary>Never cleared: the first enemy of a level is announced, and no other.</summary>
    private bool enemyDetected;
    private Search enemySearch;

    // The game times after which each line may be said again.
    private float enemyTalkTimer = -1;
    private float inSightTimer = -1;
    private float shootTimer = -1;
    private float friendlyShootTimer = -1;
    private float currEnemyDeadTimer = -1;
    private float enemyDeadTimer = -1;

    /// <summary>Tells the friends in range about an enemy.</summary>
    public void SendEnemy(Transform? enemy)
    {
        if (!enemy.Exists())
            return;

        foreach (var collider in Physics.CollidersInSphere(Eye, seekRange, layerMask, into: nearby))
        {
            if (collider.Object.Tag == Tags.Friend)
                collider.Transform.Root.Object.Send(Messages.SetEnemy, enemy);
        }
    }

    private void NoticeEnemyGone()
    {
        if (!wasDetected || IsPresent(enemy))
            return;

        var claimsKill =
            enemy == currentEnemy && SayIfDue(currEnemyDeadSound, Beat, ref currEnemyDeadTimer, currEnemyDeadInterval);
        if (!claimsKill && enemyDistance < seekRange)
            SayIfDue(enemyDeadSound, Beat, ref enemyDeadTimer, enemyDeadInterval);
        wasDetected = friendlyShootTimer > Clock.Time;
    }

    private void WatchLineOfFire()
    {
        var isScanning = Body.aim && TPSCamera.ironSight && !canSeeEnemy;
        if (player.CurrentGun is not { } gun || !(isScanning || Body.shoot))
            return;
        if (!Physics.Raycast(gun.Transform.Position, gun.Transform.Forward, out var hit, mask: layerMask))
            return;

        if (isScanning && hit.Object.Tag == Tags.Enemy)
            SayIfDue(inSightSound, ShortBeat, ref inSightTimer, inSightInterval);
        if (Body.shoot && hit.Object.Tag == Tags.Enemy)
            ShootAtEnemy(hit.Object.Transform);
        else if (Body.shoot && hit.Object.Tag == Tags.Friend)
            ShootAtFriend(hit.Object.Transform);
    }

    private void ShootAtEnemy(Transform victim)
    {
        (currentEnemy, wasDetected) = (victim, true);
        SendEnemy(victim);
        victim.Root.Object.Send(Messages.OnFire);
        SayIfDue(shootSound, Breath, ref shootTimer, shootInterval);
    }

    private void ShootAtFriend(Transform victim)
    {
        victim.Root.Object.Send(Messages.DangerEnemy, player.playerTransform);
        SayIfDue(friendlyShootSound, Breath, ref friendlyShootTimer, friendlyShootInterval);
    }

    private void FaceEnemy()
    {
        if (!enemyDetected)
            Say(enemyDetectionSound, Beat);
        if (wasDetected && SayIfDue(enemyTalkSound, Beat, ref enemyTalkTimer, enemyTalkInterval))
            SendEnemy(enemy);

        enemySearch = default;
        enemyDetected = wasDetected = true;
    }

    private void SearchForEnemy()
    {
        if (wasDetected && enemy.Exists())
            wasDetected = KeepSearching(ref enemySearch, enemySearchSound, enemySearchInterval, enemySearchingTime);
    }

    /// <summary>Calls out now and then for somebody who is out of sight.</summary>
    /// <returns>False when it is time to give up.</returns>
    private bool KeepSearching(ref Search search, List<AudioClip> call, float interval, float patience)
    {
        search.SinceCall += Clock.FrameTime;
        search.SinceSeen += Clock.FrameTime;
        if (search.SinceCall > interval)
        {
            search.SinceCall = 0;
            Say(call, Beat);
        }
        return search.SinceSeen <= patience;
    }

    private record struct Search(float SinceCall, float SinceSeen);
}

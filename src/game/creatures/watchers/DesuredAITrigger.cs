namespace Kestrun;

/// <summary>A volume that fires when a walking character of one particular spawner enters it.</summary>
public sealed class DesuredAITrigger : Component
{
    public EnemyRespawn? enemyRespawn;
    public EnemyMassRespawn? enemyMassRespawn;

    /// <summary>Names the spawner when it stands in a scene that may be loaded later.</summary>
    public string respawnPath = "";

    public SceneObject? actionObject;

    protected override void OnEnabled() => Run(FindRespawn());

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.IsTrigger || !(other.Has<FriendlyAI>() || other.Has<AnimalAI>() || other.Has<EnemyAI>()))
            return;

        FireIfListed(other.Object, enemyRespawn);
        FireIfListed(other.Object, enemyMassRespawn);
    }

    public Routine FindRespawn()
    {
        if (enemyRespawn.Exists() || enemyMassRespawn.Exists() || respawnPath == "")
            yield break;

        SceneObject? spawner;
        while ((spawner = CharacterSpawner.Locate(respawnPath)) is null)
            yield return Wait.Frame;

        enemyRespawn = spawner.Get<EnemyRespawn>();
        enemyMassRespawn = spawner.Get<EnemyMassRespawn>();
    }

    private void FireIfListed(SceneObject ai, CharacterSpawner? spawner)
    {
        if (spawner.Exists() && spawner.arr.Contains(ai))
            actionObject.IfExists()?.Send(Messages.Action);
    }
}

namespace Kestrun.Game.Tests;

/// <summary>The creatures' level with the hero at its start, where none of its own spawners is in range.</summary>
internal sealed class CreatureRange : IDisposable
{
    private readonly HeadlessHost host = new(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));

    public CreatureRange(float frameSeconds = 1f / 30)
    {
        host.LoadScene("ProvingGroundCreatures");
        host.FrameSeconds = frameSeconds;
        Play(1);
    }

    public static Vector3 Hero => LevelStatus.player.Transform.Position;

    /// <summary>A character that is nothing but its health.</summary>
    public static Template Dummy(Action<CharacterDamage>? setUp = null)
    {
        var root = SceneObject.CreateDormant("Dummy");
        root.Add(setUp);
        return new Template(root);
    }

    public static Template Shipped(string name) => Assets.Load<Template>($"templates/creatures/{name}.yaml");

    /// <summary>A spawner 10 m from the hero, with one set that arrives at the spawner itself.</summary>
    public static EnemyRespawn Group(
        List<Template?> templates,
        Action<EnemyRespawn>? setUp = null,
        string name = "Set"
    ) =>
        Place(name)
            .Add<EnemyRespawn>(spawner =>
            {
                spawner.randomEnemy = [new() { enemyTemplate = templates, respawnPoint = [spawner.Object] }];
                setUp?.Invoke(spawner);
            });

    public static SceneObject Place(string name)
    {
        var place = SceneObject.Create(name);
        place.Transform.Position = Hero + Vector3.Forward * 10;
        return place;
    }

    public static void Kill(SceneObject character) =>
        character.Send(Messages.ApplyDamage, new DamageInfo(1e6f, Vector3.Zero, DamageType.Bullet, false, null));

    public void Play(float seconds) => host.Step((int)MathF.Ceiling(seconds / host.FrameSeconds));

    public void Dispose()
    {
        var errors = host.Errors.ToList();
        host.Dispose();
        Assert.Empty(errors);
    }
}

/*
 * Builds a fresh headless game for each test case, since xUnit constructs the class anew every
 * time. The constructor writes a small scene to a temporary folder, loads it and lets it run; the
 * helpers then press keys, deal damage, place boxes and advance the host by frames. Hero, Vitals
 * and Body go through LevelStatus.player on each use, so they need the scene loaded.
 */
namespace Kestrun.Game.Tests;

/// <summary>The shipped hero on a bare floor, with the pistol in hand and the rest of a level around it.</summary>
public abstract class PlayerFixture : IDisposable
{
    protected const int Fists = 0,
        Wrench = 1,
        Pistol = 2,
        Rifle = 3,
        RifleLauncher = 4,
        RocketLauncher = 6,
        Grenade = 8;
    protected const int HealthBag = 0,
        Food = 1,
        SpoiledFood = 2,
        Drugs = 3;

    /// <summary>
    /// The floor box is 1 m thick and centred at -0.5, so its top lies at height 0.
    /// </summary>
    private const string Scene = """
        include: [level]
        objects:
          - { template: core/game-manager, components: { GameStatus: { levels: [{ level: Floor }], autoselectWhenEmpty: false } } }
          - { name: Floor, position: [0, -0.5, 0], components: { BoxCollider: { size: [200, 1, 200] } } }
        overrides:
          FirstCheckpoint: { position: [20, 0, 0] }
        """;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrun-");

    protected PlayerFixture()
    {
        File.WriteAllText(Path.Combine(folder.CreateSubdirectory("scenes").FullName, "Floor.yaml"), Scene);
        Host = new(
            new GameSetup(GameAssembly.Value, new ContentFiles([folder.FullName, .. ContentFiles.Shipped().Roots]))
        );
        Host.LoadScene("Floor");
        Play(1.5f);
    }

    protected HeadlessHost Host { get; }

    protected static Player Hero => LevelStatus.player;

    protected static PlayerHealth Vitals => Hero.playerHealth;

    protected static TPSAnimation Body => Hero.tpsAnim;

    public void Dispose()
    {
        // Errors are copied before the host is disposed and asserted last, so that the folder is
        // deleted even when the assertion fails.
        string[] errors = [.. Host.Errors];
        Host.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Rounds to whole frames and plays at least one: 0.4 s at 60 frames a second is 24 steps.
    /// </summary>
    protected void Play(float seconds) => Host.Step(Math.Max(1, (int)MathF.Round(seconds / Host.FrameSeconds)));

    /// <summary>
    /// The condition is tested before each step, so one that already holds costs no frame; running
    /// out of time fails the test.
    /// </summary>
    protected void PlayUntil(Func<bool> condition, float within = 10)
    {
        for (float left = within; left > 0 && !condition(); left -= Host.FrameSeconds)
            Host.Step();
        Assert.True(condition());
    }

    /// <summary>
    /// Press and release each get a frame, so that a second tap counts as a new press.
    /// </summary>
    protected void Tap(string key)
    {
        Host.Devices.SetKey(key, true);
        Host.Step();
        Host.Devices.SetKey(key, false);
        Host.Step();
    }

    protected static void Hit(float damage, DamageType type, Vector3 direction = default) =>
        Hero.ApplyDamage(new DamageInfo(damage, direction, type, false, null));

    protected void TakeInHand(int slot)
    {
        Hero.ActivateWeapon(slot, true, false);
        Hero.SelectWeapon(slot, false, false);
        Host.Step(2);
    }

    protected static BoxCollider Block(Vector3 center, Vector3 size) =>
        SceneObject.Create("Block").Add<BoxCollider>(box => (box.Center, box.Size) = (center, size));
}

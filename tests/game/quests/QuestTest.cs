/*
 * Writes a temporary content folder with two scenes, loads one in a headless host beside the
 * shipped content, and gives derived test classes the running level. The constructor has already
 * stepped the game for 0.2 s when a derived constructor begins, so the static shortcuts can be
 * used there. Helpers write game state directly, and the game reacts in the frames that Pass,
 * Visit or Tap then step. Disposal fails a test whose host holds errors, even if its own
 * assertions passed.
 */
namespace Kestrun.Game.Tests;

/// <summary>A level with the shipped hero, HUD and sky on a bare floor, and three quests without scenes.</summary>
public abstract class QuestTest : IDisposable
{
    private const string Level = """
        include: [players, hud, menu, sky, car-camera]
        objects:
          - template: core/game-manager
            components:
              GameStatus:
                levels:
                  - { level: Yard, levelTask: Look around, quests: [{ questTask: First }, {}, {}] }
                  - { level: Next }
          - { name: Floor, position: [0, 4.5, 0], components: { BoxCollider: { size: [200, 1, 200] } } }
          - { name: Director, components: { LevelStatus:, SlowMo: } }
          - { template: core/checkpoint, position: [0, 5, -20] }
        overrides:
          Hero: { position: [0, 5, 0] }
        """;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrun-");

    protected QuestTest()
    {
        var scenes = folder.CreateSubdirectory("scenes").FullName;
        File.WriteAllText(Path.Combine(scenes, "Yard.yaml"), Level);
        File.WriteAllText(Path.Combine(scenes, "Cellar.yaml"), "objects: []");
        Host = new HeadlessHost(
            new GameSetup(GameAssembly.Value, new ContentFiles([folder.FullName, .. ContentFiles.Shipped().Roots]))
        );
        Host.LoadScene("Yard");
        Pass(0.2f);
    }

    protected HeadlessHost Host { get; }

    protected static GameStatus Manager => GameStatus.instance;
    protected static LevelStatus Director => LevelStatus.instance;
    protected static Player Hero => LevelStatus.player;
    protected static MobileSkySystem Sky => LevelStatus.skySystem!;
    protected static DayNightSounds Ambience => Sky.soundsScript!;
    protected static string InfoLine => Hero.playerGUI.infoTextGUI!.Text;

    /// <summary>
    /// The assertion stands last, so the host and the folder are gone by the time it can throw.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(Host.Errors.Count == 0, string.Join('\n', Host.Errors));
    }

    protected static T Make<T>(Action<T>? setUp = null)
        where T : Component, new() => SceneObject.Create(typeof(T).Name).Add(setUp);

    /// <summary>A spawner that does nothing by itself, with the state of one whose set of two is out.</summary>
    protected static EnemyRespawn SpawnerWithSetOut(Transform? parent = null)
    {
        var spawner = SceneObject.Create("Spawner", parent).Add<EnemyRespawn>(spawner => spawner.Enabled = false);
        (spawner.wasOutside, spawner.numberOfEnemies) = (false, 2);
        spawner.arr = [SceneObject.Create("One"), SceneObject.Create("Two")];
        return spawner;
    }

    /// <summary>
    /// The right side is evaluated before either field is written, so two in arr give killedEnemies
    /// 2 although the same statement empties arr.
    /// </summary>
    protected static void Kill(CharacterSpawner spawner) =>
        (spawner.killedEnemies, spawner.arr) = (spawner.arr.Count, []);

    /// <summary>
    /// Reads CurrentQuest straight after Run with no frame between, so QuestActivated must set it
    /// before its first wait. The level lists three quests, so index runs from 0 to 2.
    /// </summary>
    protected static Quests Activate(int index)
    {
        Manager.Run(Manager.QuestActivated(index, null));
        return Manager.CurrentQuest!;
    }

    /// <summary>
    /// Rounds to whole frames: at 60 frames a second 0.2 s would be 12, and less than half a frame
    /// would step none.
    /// </summary>
    protected void Pass(float seconds) => Host.Step(Scalar.RoundToInt(seconds / Host.FrameSeconds));

    /// <summary>Gives an object a volume around the hero, or takes it far away.</summary>
    protected void Visit(Component owner, bool isInside = true)
    {
        if (!owner.Has<BoxCollider>())
            owner.Object.Add<BoxCollider>(volume => (volume.IsTrigger, volume.Size) = (true, new Vector3(4)));
        owner.Transform.Position = Hero.Transform.Position + (isInside ? Vector3.Zero : 50 * Vector3.Up);
        Pass(0.1f);
    }

    protected void Tap(string key)
    {
        // A button name gives the first key bound to it; a name that is no button is taken as the
        // key itself. Press and release get a frame each, so the game can see both.
        Host.Devices.SetKey(Host.Devices.Bindings.buttons.GetValueOrDefault(key)?[0] ?? key, isDown: true);
        Host.Step();
        Host.Devices.ReleaseEverything();
        Host.Step();
    }
}

/*
 * Stores the hero's state, reloads the level and checks what comes back. The constructor adds the
 * quest and places the hero; two tests then save with SetKeys, one of them spoils a stored value,
 * and StartFromCheckpoint reloads. The last test saves nothing itself and needs the reload only as
 * a start for a hero who dies.
 */
namespace Kestrun.Game.Tests;

/// <summary>The shipped hero in a level of one quest, started again from that quest's checkpoint.</summary>
public sealed class StoredPlayerTests : PlayerFixture
{
    private const string Slot = "0-0";
    private static readonly Vector3 Place = new(7, 0.02f, -3);

    public StoredPlayerTests()
    {
        Manager.CurrentLevel.quests.Add(new Quests());
        Hero.Transform.Position = Place;
    }

    private static GameStatus Manager => GameStatus.instance;

    [Fact]
    public void TheGaitAndTheViewComeBack()
    {
        Body.Run();
        Hero.tpsCam.SwitchView(false);
        Hero.Transform.Angles = new(0, 70, 0);
        Manager.SetKeys(Hero, Slot);

        StartFromCheckpoint();

        Assert.Equal((false, false), (Body.run, Hero.tpsCam.startThirdPerson));
        Assert.Equal(70, Body.inputX, tolerance: 0.1);
    }

    [Theory]
    [InlineData("currentWeapon", 99)]
    [InlineData("currentWeapon", -1)]
    [InlineData("previousWeapon", 99)]
    [InlineData("currWeaponMode", 99)]
    [InlineData("vehicle", 1)]
    [InlineData("rotY", float.NaN)]
    [InlineData("clips2", "many")]
    public void AValueThatMakesNoSenseLeavesThePlayerWalkingFromTheStoredPlace(string key, object value)
    {
        Manager.SetKeys(Hero, Slot);
        // The boxed type picks the setter, under a key such as "0-0currentWeapon". A fraction
        // needs its f suffix in InlineData: a double would reach the last branch and fail the cast
        // to string.
        if (value is int number)
            Preferences.SetInt(Slot + key, number);
        else if (value is float fraction)
            Preferences.SetFloat(Slot + key, fraction);
        else
            Preferences.SetText(Slot + key, (string)value);

        StartFromCheckpoint();
        Assert.InRange(Vector3.Distance(Place, Hero.Transform.Position), 0, 0.1f);
        Hero.playerWeapons.HideWeapon();
        Host.Devices.SetKey("w", true);
        Play(1);

        Assert.False(LevelStatus.vehicle);
        // One second of walking must cover 2 to 5 m. A NaN distance fails as well, since it sorts
        // below every number.
        Assert.InRange(Vector3.Distance(Place, Hero.Transform.Position), 2, 5);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ACompletionWaitsOnceForADeadPlayerAndNotBeyondTheRun(bool leavesForMenu, int completions)
    {
        StartFromCheckpoint();
        Hit(1000, DamageType.Explosion);
        Manager.Run(Manager.QuestCompleted());
        // Both completions start while the hero is dead, yet only one may count once he is back.
        Manager.Run(Manager.QuestCompleted());
        Play(1);
        Assert.Equal(0, Manager.completedQuestsCounter);

        // Leaving before he revives must drop the waiting completion, so the count stays 0.
        if (leavesForMenu)
            Manager.ResetGame();
        PlayUntil(() => !Hero.isDead, within: 30);
        Play(0.1f);
        Assert.Equal(completions, Manager.completedQuestsCounter);
    }

    private void StartFromCheckpoint()
    {
        GameStatus.currQuestIndex = 0;
        GameStatus.LoadLevelWithProgress("Floor", null);
        PlayUntil(() => !GameStatus.fade);
        Play(0.2f);
    }
}

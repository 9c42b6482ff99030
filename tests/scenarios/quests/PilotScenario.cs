/*
 * Starts a quest as one hero, finishes it as another, and checks that the first gets back his
 * place, his zone and the hour. Hero refers to a different object during the quest, so main keeps
 * the first for the comparisons.
 */
namespace Kestrun.Scenarios;

/// <summary>A quest is played as the other character, with one weapon and in a place of its own.</summary>
public sealed class PilotScenario : TrialScenario
{
    public override string Name => "quests/pilot";

    protected override void Play()
    {
        UntilInControl();
        var main = Hero;
        TakeQuest("PilotGiver");
        // Hour and place are noted before the other hero takes over; both are compared again when
        // the quest is done.
        var hour = Sky.time;
        var left = main.Transform.Position;
        Expect(LevelStatus.introIsPlaying);
        WaitSeconds(2);
        Screenshot("intro");
        UntilInControl();

        Expect(Hero != main && !main.Object.IsActive && LevelStatus.aiZone == 3 && Sky.soundsScript!.inHouse);
        Expect(Hero.currentWeapon == WeaponSlot.Rifle && Hero.weaponsCount == 1);
        Screenshot("pilot");
        Operate("ReplaySwitch");
        Until(() => LevelStatus.introIsPlaying, within: 1);
        UntilInControl();
        WalkTo("LostRadio", until: () => GameStatus.itemsFound > 0);
        Until(() => IsQuestDone);
        ExpectNear(Sky.time, hour, 0.0005f);

        Expect(Hero == main && LevelStatus.aiZone == 1 && !Sky.soundsScript!.inHouse);
        ExpectNear(Vector3.Distance(HeroPosition, left), 0, 0.5f);
        WalkTo(-12, 0);
    }
}

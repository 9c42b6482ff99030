namespace Kestrun.Scenarios;

/// <summary>
/// Somebody new to the game comes to the laboratory's refuge, throws the hall's switch that he sees beside its doors, and
/// fights the Keeper as he shows on the screen, with the mouse at a person's speed and without knowing the drums' trick.
/// When the Keeper falls and the sea comes in, he does not know the way out of the hall either: he follows the radar's
/// route line to the pump room and up its stairs to the gallery. He loses no life to the Keeper, nor to the water.
/// </summary>
public class LaboratoryNewcomerScenario : CampaignScenario
{
    private const float ToTheKeeper = 240;
    private const float OutOfTheFlood = 90;

    /// <summary>What a newcomer keeps of his health at the least: one who ends a boss's fight on a sliver has had a coin's toss.</summary>
    private const float Margin = 20;

    public override string Name => "campaign/laboratory-newcomer";

    protected override void Play()
    {
        UpToQuest(Level03, 3);
        UntilInControl();

        // He stays out of sight in the hall's far end until the player comes in.
        var keeper = LevelStatus.questStatus!.objectsToDestroy[0];
        int livesBefore = Hero.playerHealth.lives;
        bool cameOut = false;
        ThrowTheHallSwitch();
        float from = Clock.Time;
        PlayAsNewcomer(
            () => (cameOut |= keeper.IsActiveInHierarchy) && IsDestroyed(keeper) || Hero.isDead,
            within: ToTheKeeper
        );
        Console.WriteLine(
            $"  the Keeper's fight: {Clock.Time - from:0} s, {Hero.playerHealth.hitPoints:0} health left"
        );
        Expect(
            !Named("HallSwitch").Transform.FindBelow("Done")!.Object.IsActiveInHierarchy,
            "the hall's switch to show red again once the hall has shut its doors behind him"
        );
        Expect(
            !Hero.isDead && Hero.playerHealth.lives == livesBefore,
            "the newcomer to outlast the Keeper on his first life"
        );
        Expect(
            Hero.playerHealth.hitPoints >= Margin,
            $"the newcomer to come out of the Keeper's fight with {Margin:0} health or more"
        );
        Screenshot("keeper-down");

        UntilQuest(4, QuestState.Activated, within: 15);
        var (lives, deepest, longestUnder, under) = (livesBefore, 0f, 0f, 0f);
        // Out of it is on the gallery's floor, above the highest the water comes.
        float above = Named("Flood").Get<WaterLevel>()!.maxWaterLevel;
        float floodFrom = Clock.Time;
        PlayAsNewcomer(
            () =>
            {
                deepest = MathF.Max(deepest, LevelStatus.underwaterScript!.waterLevel - HeroPosition.Y);
                under = Hero.underWater ? under + FrameSeconds : 0;
                longestUnder = MathF.Max(longestUnder, under);
                return HeroPosition.Y > above;
            },
            within: OutOfTheFlood
        );
        Screenshot("out-of-the-flood");
        Console.WriteLine(
            $"  the flood: out in {Clock.Time - floodFrom:0} s, {deepest:0.00} m over his feet at most, {longestUnder:0.0} s under water at most"
        );
        Expect(Hero.playerHealth.lives == lives, "the newcomer to lose no life to the flood");
        Expect(longestUnder < 1, $"the newcomer to keep his head above the flood, not {longestUnder:0.0} s under it");
    }

    /// <summary>
    /// He walks up to the post with the red light beside the closed doors, fills his gun's clip as anyone does before a door
    /// that a task's foe is behind, looks at the post and presses the key.
    /// </summary>
    private void ThrowTheHallSwitch()
    {
        var post = Named("HallSwitch").Transform.Position;
        WalkTo(post, near: 1.2f);
        if (Hero.CurrentGun is { } gun && gun.bulletsLeft < gun.bulletsPerClip && gun.clips > 0)
        {
            Tap(Buttons.Reload);
            WaitSeconds(2.5f);
        }
        Face(post + Vector3.Up * 1.5f);
        WaitSeconds(0.5f);
        Tap(Buttons.Action);
        WaitSeconds(1.2f);
        Expect(!Named("HallDoors").Get<Doors>()!.closed, "the hall's doors to open at the switch");
    }
}

/// <summary>A seed on which a Keeper of 1800 hit points outlasted the newcomer.</summary>
public sealed class LaboratoryNewcomerOnSeed1Scenario : LaboratoryNewcomerScenario
{
    public override string Name => "campaign/laboratory-newcomer+1";

    protected override int SeedShift => 1;
}

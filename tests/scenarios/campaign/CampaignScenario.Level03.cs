/*
 * Plays the third level's five quests, from the Headland through the caves and the laboratory and
 * back, and gives other scenarios ways to set up or prolong a fight on the Headland. The quest
 * methods run in list order and lean on the small helpers at the end, which walk to a named
 * object, act on it and wait until the game shows the result. Scenery is loaded as he goes, so
 * StepThrough must finish before anything in the next place is looked up by name.
 */
namespace Kestrun.Scenarios;

public abstract partial class CampaignScenario
{
    /// <summary>
    /// Heights for the Y of walking targets indoors, where one storey lies above another and X and
    /// Z alone would not tell them apart.
    /// </summary>
    protected const float LaboratoryFloor = 4;
    protected const float GalleryFloor = 9;

    /// <summary>
    /// The exit is empty because the last quest's ending sequence is what leads on to the
    /// statistics screen that PlayLevel waits for.
    /// </summary>
    protected Walkthrough Level03 =>
        new("Level03", [BreakTheCordon, CrossTheCaves, SearchTheLaboratory, KillTheKeeper, PutOutTheLight], () => { });

    /// <summary>
    /// Starts on the Headland with the fighting stood down and the rifle in hand, and gives its low rocks, the boulders and
    /// the scrub's stones, from west to east: open ground to shoot over cover from.
    /// </summary>
    protected List<MeshCollider> RifleAmongTheHeadlandsRocks()
    {
        StartAtLevel(Level03.Level);
        UntilLevel(Level03.Level);
        StandDown();
        Hero.weapons[WeaponSlot.Rifle].hasWeapon = true;
        Draw(WeaponSlot.Rifle);
        return Find.All<MeshCollider>()
            .Where(rock => rock.Transform.Parent?.Object.Name is "Boulders" or "Scrub")
            .OrderBy(rock => rock.Bounds.Center.X)
            .ToList();
    }

    /// <summary>Holds the middle of the yard, where rifle clips come back, for so long.</summary>
    protected void FightEndlessWar(float seconds)
    {
        var end = Clock.RealTime + seconds;
        bool IsOver() => Clock.RealTime > end;

        while (!IsOver())
        {
            Advance(Named("RifleSupply").Transform.Position, until: IsOver);
            // The limit is a second longer than the whole fight, so the clock ends this wait
            // before the limit can: for 60 seconds it is 61.
            Until(() => IsOver() || NearestThreat() is not null, seconds + 1);
        }
        UntilInControl();
    }

    private void BreakTheCordon()
    {
        Collect("Rifle");
        Advance(-4, -60);
        Screenshot("Level03-camp");
        Gather("Shotgun", "CampRounds", "BlueCard", "GateFirstAid");
        Unlock("GateLock");
        Advance(0, 25);
        Screenshot("Level03-yard");
        Defeat("Private", "Corporal", "Signaller", "Lieutenant");
        Collect("YardRounds");
        Throw("Breaker");
        StepThrough("RiftToTheCaves", "SeaCaves");
    }

    private void CrossTheCaves()
    {
        Gather("CaveShells", "GrottoRounds");
        Advance(new Vector3(9, 0.7f, -75));
        Screenshot("Level03-cavern");
        Gather("NookShells", "NookRounds", "NookFirstAid", "Battery");
        StepThrough("RiftToTheLaboratory", "Laboratory");
    }

    private void SearchTheLaboratory()
    {
        Collect("ReceptionRounds");
        DuckUnder("FirstLaser", Vector3.Forward);
        Screenshot("Level03-lasers");
        DuckUnder("SecondLaser", Vector3.Forward);
        WalkTo(new Vector3(0, LaboratoryFloor, 10));
        Screenshot("Level03-atrium");
        Gather("WardShells", "YellowCard", "GalleryRounds");
        Screenshot("Level03-gallery");
        Collect("GalleryVest");
        Unlock("YellowLock");
        Gather("Logbook", "RedCard");
        Unlock("RedLock");
        Advance(new Vector3(0, LaboratoryFloor, 37), until: () => GameStatus.currQuestIndex != 2);
    }

    private void KillTheKeeper()
    {
        Collect("RefugeRounds");
        var keeper = LevelStatus.questStatus!.objectsToDestroy[0];
        // One pass may end with another enemy dead, or the hero, so passes repeat until the keeper
        // himself is destroyed.
        do
        {
            UntilInControl();
            // South of the doors, as after a new life that begins outside, he has to throw the
            // switch and go in again. Further north he just fights on.
            if (HeroPosition.Z < Named("HallDoors").Transform.Position.Z)
            {
                Throw("HallSwitch");
                // In far enough to bring him out, and then back by the doors, which gives the guns some seconds more on
                // him before he is within reach. Once he is out, the doors are as far in as one goes.
                if (!keeper.IsActiveInHierarchy)
                    WalkTo(new Vector3(0, LaboratoryFloor, 50), until: () => Hero.isDead);
                WalkTo(new Vector3(0, LaboratoryFloor, 46), until: () => Hero.isDead);
                Screenshot("Level03-keeper");
            }
            // Whoever threatens him comes first; the keeper is the target only when nobody else is
            // found.
            Kill(NearestThreat() ?? keeper);
        } while (!IsDestroyed(keeper));
    }

    private void PutOutTheLight()
    {
        Advance(new Vector3(-28, LaboratoryFloor, 56));
        Screenshot("Level03-flood");
        Advance(new Vector3(-26, GalleryFloor, 84));
        DuckUnder("LastLaser", Vector3.Right);
        StepThrough("RiftToTheLight", "Headland");
        Screenshot("Level03-lighthouse");

        var ending = Named("EndSequence").Get<FinalSceneScript>()!;
        WalkTo(0, 72, until: () => LevelStatus.introIsPlaying);
        Until(() => ending.afterfadeCamera!.Object.IsActive, within: 40);
        WaitSeconds(5);
        Screenshot("Level03-light-out");
        var lamp = Named("Lighthouse").Transform.FindBelow("Lantern")!.Get<MeshRenderer>()!.Material!;
        // Both must hold: a lamp drawn unlit would still look bright with black emission.
        Expect(lamp.Shader != Shading.Unlit && lamp.Emission == Color.Black, "the lighthouse's lamp to be out");
        WaitSeconds(15);
        Screenshot("Level03-farewell");
    }

    private void Gather(params string[] names) => Array.ForEach(names, Collect);

    private void Unlock(string name)
    {
        var cardReader = Named(name).Get<KeyOpensDoor>()!;
        Advance(cardReader.Transform.Position);
        // Standing at the reader is all that he does, so the card must have been collected before.
        // The doors' own state tells when the way is open.
        Until(() => !cardReader.doorObject!.Get<Doors>()!.closed);
    }

    private void Throw(string name)
    {
        var post = Named(name).Transform.Position;
        Advance(post, near: 1.2f);
        // Aims 1.5 above the post's foot, and gives the view half a second to settle before the
        // button is pressed.
        Face(post + Vector3.Up * 1.5f);
        WaitSeconds(0.5f);
        Tap(Buttons.Action);
        WaitSeconds(1.2f);
    }

    private void StepThrough(string portal, string scenery)
    {
        // He has to go almost onto the portal itself, and stops as soon as the new scenery is the
        // current one, since the old target no longer matters then.
        Advance(Named(portal).Transform.Position, near: 0.1f, until: () => GameStatus.addLevel == scenery);
        UntilInControl();
    }

    /// <summary>Waits before a laser trap until its beam is on the way up, and runs through.</summary>
    private void DuckUnder(string trap, Vector3 direction)
    {
        const float ChestHeight = 1.5f;

        var posts = Named(trap).Transform;
        var beam = posts.FindBelow("Beam")!;
        // The middle of the gap lies 2 along the trap's own forward, whichever way he runs. With
        // the middle at z 20 and a run forward, he waits at z 18 and stops at z 22.
        var middle = posts.Position + posts.Forward * 2;
        Advance(middle - direction * 2);
        Look(direction.Heading);
        // Two waits catch the beam as it rises past the chest. With the second alone, a beam
        // already high but on its way down would let him go.
        Until(() => beam.LocalPosition.Y < ChestHeight);
        Until(() => beam.LocalPosition.Y > ChestHeight);
        WalkStraightTo(middle + direction * 2, until: () => Hero.isDead);
    }
}

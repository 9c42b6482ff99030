/*
 * Checks what the level's volumes and timed objects do: the hostage rescue, a zone's light, the
 * extra ground and a fire that cuts the paths. Apart from the hostage and his rescue volume, the
 * tests use objects that the scene already holds. Most step the host until the change shows; the
 * light is asked directly.
 */
namespace Kestrun.Game.Tests;

public sealed class VolumeTests : PeopleFixture
{
    [Fact]
    public void ARescuedHostageIsLiftedAcrossTheBarrierAndPaidForOnce()
    {
        var hostage = Place<FriendlyAI>("hostage");
        Run(0.1f);
        (hostage.playerDetected, hostage.Enabled) = (true, false);
        // With his script off and its routines stopped, only the rescue volume is left to move
        // him.
        hostage.StopRoutines();
        var rescue = Place<SaveCitizen>("rescue");
        rescue.Transform.Rotation = Quaternion.FromAngles(90, 0, 0);
        rescue.moveCitizenThroughBarrier = true;

        // The capsule going off marks the start of the lift, which puts him about 2 m along Z.
        Until(() => !hostage.Body.controller!.Enabled, within: 1);
        Assert.Equal(2, hostage.Transform.Position.Z - Middle.Z, tolerance: 0.2f);
        Run(1.5f);
        Assert.Equal(Middle.Y, hostage.Transform.Position.Y, tolerance: 0.2f);
        // An exact match, so a second payment would fail it too.
        Assert.Equal(LevelStatus.instance.hostages.savedHostageReward, GameStatus.levelScore);
    }

    [Fact]
    public void AZoneLightBurnsOnlyInItsZone()
    {
        var lamp = Find.First<AIZoneLight>()!;
        // His own zone and the next one, to see the light both on and off.
        foreach (var zone in (int[])[lamp.aiZone, lamp.aiZone + 1])
        {
            LevelStatus.aiZone = zone;
            lamp.CheckLOD();
            Assert.Equal(zone == lamp.aiZone, lamp.aiZoneLight!.Enabled);
        }
    }

    [Fact]
    public void TheExtraGroundIsThereWhileThePlayerIsInItsVolume()
    {
        var volume = Find.First<NavmeshColliderTrigger>()!.Transform;
        var ground = LevelStatus.instance.navmeshCollider!;
        // The volume is brought to the player and taken away again, so he need not walk.
        volume.Position = Hero.Transform.Position;
        Until(() => ground.IsActive && LevelStatus.isPlayerInsideGroundTrigger, within: 1);
        volume.Position = Middle;
        Until(() => !ground.IsActive && !LevelStatus.isPlayerInsideGroundTrigger, within: 1);
    }

    [Fact]
    public void AFireCutsThePathsWhileItBurns()
    {
        var cut = Find.First<NavmeshTileBridge>()!.Get<NavigationCut>()!;
        // Off and then on again, each within 20 s, shows that the cut follows a cycle.
        Until(() => !cut.Enabled, within: 20);
        Until(() => cut.Enabled, within: 20);
    }
}

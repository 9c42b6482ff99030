/*
 * Places doors, locks, portals, barriers and touch markers in a running scene and checks how they
 * treat the player, a car or a walker. Make builds a component with its fields set, Visit plays an
 * entry or exit, and Pass lets game time run so that rotations, fades and triggers can finish.
 * Results are read from the components and from shared state in Hero, LevelStatus, Ambience and
 * Sky. Two of the portal tests also check that no hidden player or GUI is left behind.
 */
namespace Kestrun.Game.Tests;

public sealed class DoorTests : QuestTest
{
    [Fact]
    public void DoorsThatCloseBehindThePlayerTurnTheAmbienceIndoorsAndOutAgain()
    {
        var leaf = SceneObject.Create("Leaf").Transform;
        var doors = Make<Doors>(doors => (doors.doorL, doors.useTrigger, doors.affectAmbience) = (leaf, true, true));

        foreach (var endsIndoors in (bool[])[true, false])
        {
            Visit(doors);
            Pass(1);
            Assert.Equal(120, leaf.LocalAngles.Z, 0.1);
            // In the second round the first has left inHouse true, so this also shows that opening
            // the doors clears it.
            Assert.False(Ambience.inHouse);

            // The side is set before leaving, because closing the doors turns it into the
            // ambience.
            doors.SetOutside(!endsIndoors);
            Visit(doors, isInside: false);
            Pass(1);
            Assert.Equal((true, endsIndoors), (doors.closed, Ambience.inHouse));
        }
    }

    [Fact]
    public void ALockRefusesThenOpensForAWhileAndKeepsTheItem()
    {
        var doors = Make<Doors>(doors => doors.rotateTime = 0);
        var item = Hero.inventory[8];
        var keyhole = Make<KeyOpensDoor>(keyhole =>
            (keyhole.keyType, keyhole.inventoryIndex, keyhole.doorObject, keyhole.oneTimeUse) = (
                KeyType.AnotherInventory,
                99,
                doors.Object,
                false
            )
        );
        // Index 99 only has to get through without an exception; the message is checked afterwards
        // with slot 8.
        keyhole.OpenDoor();
        keyhole.inventoryIndex = 8;
        Visit(keyhole);
        Assert.Equal($"{item.inventoryName} required", InfoLine);

        item.amount = 3;
        keyhole.OpenDoor();
        Pass(2);
        // Still open after two seconds and shut after three, with the count of 3 untouched by the
        // opening.
        Assert.False(doors.closed);
        Pass(1);
        Assert.Equal((true, 3), (doors.closed, item.amount));
    }

    [Fact]
    public void APortalWithNowhereToGoDoesNothing()
    {
        Visit(Make<Portal>());
        Visit(Make<Portal>(portal => portal.destinations = []));

        Assert.False(Hero.hidePlayer || LevelStatus.pauseMenu.hideGUI);
    }

    [Fact]
    public void ADriverlessCarTakesNobodyThroughAPortal()
    {
        var point = SceneObject.Create("Point").Transform;
        var portal = Make<Portal>(portal => portal.destinations = [new() { teleportPos = [point], aiZone = 3 }]);
        portal.Transform.Position = new Vector3(30, 5, 0);
        portal.Object.Add<BoxCollider>(volume => (volume.IsTrigger, volume.Size) = (true, new Vector3(4)));
        (Hero.Enabled, LevelStatus.vehicle) = (false, true);

        // The box spans x 28 to 32, so the car appears inside it while the state says that the
        // player is driving, though nobody got into this car.
        var car = Assets.Load<Template>("templates/vehicles/saloon.yaml");
        car.Instantiate(new Vector3(30, 5.5f, 0), Quaternion.Identity);
        Pass(0.5f);

        Assert.Equal((true, false, 1), (LevelStatus.vehicle, Hero.cm.teleport, LevelStatus.aiZone));
    }

    [Fact]
    public void ATripEndsWellThoughItsPortalIsUnloadedOnTheWay()
    {
        var quest = Activate(0);
        var point = SceneObject.Create("Point").Transform;
        point.Position = new Vector3(40, 5, 0);
        var portal = Make<Portal>(portal =>
            (portal.destinations, portal.completeQuest) = (
                [
                    new()
                    {
                        teleportPos = [point],
                        levelToLoad = "Cellar",
                        caves = true,
                        aiZone = 3,
                    },
                ],
                true
            )
        );
        portal.Object.Add<BoxCollider>(volume => (volume.IsTrigger, volume.Size) = (true, new Vector3(4)));
        portal.Transform.Position = Hero.Transform.Position;
        // Runs at most ten frames and stops at the first one with the fade on, so the portal is
        // destroyed with the trip still under way.
        for (var frame = 0; frame < 10 && !GameStatus.fade; frame++)
            Host.Step();
        Assert.True(GameStatus.fade);

        portal.Object.Destroy();
        Pass(2);

        Assert.False(GameStatus.fade || Hero.hidePlayer || Hero.tpsAnim.cantControl || LevelStatus.pauseMenu.hideGUI);
        Assert.Equal((true, 3, QuestState.Done), (Sky.caves, LevelStatus.aiZone, quest.questState));
        Assert.Equal(40, Hero.Transform.Position.X, 0.5);
    }

    [Theory]
    [InlineData(Tags.Barrier, true)]
    [InlineData(Tags.Concrete, false)]
    public void AWalkerIsLiftedOverABarrierOnly(string tag, bool getsPast)
    {
        var wall = Make<BoxCollider>(box => box.Size = new Vector3(4, 2, 0.2f));
        (wall.Object.Tag, wall.Transform.Position) = (tag, new Vector3(20, 6, 2));
        var walker = Make<CapsuleController>();
        walker.Transform.Position = new Vector3(20, 6.1f, 0);
        walker.Object.Add<BarrierTeleporter>();

        // The wall fills z 1.9 to 2.1 and stops a plain move of 3, so ending beyond 2 takes a lift
        // over it, which the Barrier tag allows and Concrete does not.
        walker.Move(3 * Vector3.Forward);
        Pass(0.3f);

        Assert.Equal((getsPast, true), (walker.Transform.Position.Z > 2, walker.Enabled));
    }

    /// <summary>
    /// A double tap needs both touches, and a long tap sends nothing after 0.2 seconds but one
    /// message after 0.6.
    /// </summary>
    [Theory]
    [InlineData(TouchToTriggerType.SingleTap, 1, 0.1f, 1)]
    [InlineData(TouchToTriggerType.DoubleTap, 1, 0.05f, 0)]
    [InlineData(TouchToTriggerType.DoubleTap, 2, 0.05f, 1)]
    [InlineData(TouchToTriggerType.LongTap, 1, 0.2f, 0)]
    [InlineData(TouchToTriggerType.LongTap, 1, 0.6f, 1)]
    public void AMarkerAnswersItsOwnGesture(TouchToTriggerType gesture, int taps, float seconds, int messages)
    {
        var marker = Make<SphereCollider>(ball => ball.IsTrigger = true);
        marker.Transform.Position = Camera.Main!.Transform.ToWorldPoint(new Vector3(1, 0, 3));
        var witness = Make<MessageCounter>();
        Make<TouchToTrigger>(button =>
            (button.touchToTriggerType, button.touchObject, button.layerMask, button.messageObject) = (
                gesture,
                marker.Object,
                1,
                witness.Object
            )
        );
        Pass(1.1f);

        // Taken after the wait, so the finger goes where the camera shows the marker now.
        var place = Camera.Main.WorldToScreen(marker.Transform.Position);
        for (var tap = 0; tap < taps; tap++)
        {
            Host.Devices.PlaceFinger(0, new Vector2(place.X, place.Y));
            Pass(seconds);
            Host.Devices.LiftFinger(0);
            Host.Step(3);
        }

        Assert.Equal(messages, witness.Count);
    }
}

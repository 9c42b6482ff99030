/*
 * Drops balls into trigger volumes, redraws a random choice and presses the action button, then
 * checks who got messages, what fell through and what is active. Surround and DropBall share Spot,
 * so a ball starts 3 m above the middle of the object under test and falls into it.
 */
namespace Kestrun.Game.Tests;

public sealed class SceneVolumeTests : QuestTest
{
    /// <summary>
    /// The floor's top is at 5 (centre 4.5, half a metre up), so Spot leaves room beneath for a
    /// ball to fall past the net.
    /// </summary>
    private static readonly Vector3 Spot = new(20, 7, 0);

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AVolumeForOthersMessagesTheVisitorAndItsObjectByLayer(bool isListed, int messages)
    {
        var (visitor, witness) = (DropBall().Add<MessageCounter>(), Make<MessageCounter>());
        var volume = Make<NotPlayerTrigger>();
        // As a mask, 1 covers the layer of the plain ball and 2 does not, so the second case must
        // count nothing.
        volume.layersToUseTrigger = isListed ? 1 : 2;
        (volume.messageToCollided, volume.actionMessageObject) = (Messages.Action, witness.Object);
        Surround(volume.Object);
        Pass(1.5f);

        Assert.Equal((messages, messages), (visitor.Count, witness.Count));
    }

    /// <summary>
    /// The first case passes by layer alone, the second by tag alone, and the third matches neither
    /// and must stay on the slab.
    /// </summary>
    [Theory]
    [InlineData(1, Tags.Concrete, true)]
    [InlineData(2, Tags.Thing, true)]
    [InlineData(2, Tags.Concrete, false)]
    public void ANetLetsThroughItsLayersAndItsTagOnly(int layers, string tag, bool fallsThrough)
    {
        var net = Make<BoxCollider>(box => box.Size = new Vector3(4, 0.2f, 4)).Object;
        net.Add<IgnoreCollisionByLayer>().layersToIgnore = layers;
        net.Add<IgnoreCollisionByTag>();
        // The trigger volume spans heights 6 to 8 and the solid slab's top is at 7.1, so a ball
        // enters the volume before it can touch the slab.
        Surround(net);
        var ball = DropBall();
        ball.Tag = tag;
        Pass(2);

        Assert.Equal(fallsThrough, ball.Transform.Position.Y < Spot.Y);
    }

    [Fact]
    public void EachEnablingDrawsExactlyOneObjectAnew()
    {
        List<SceneObject> choices = [SceneObject.Create("A"), SceneObject.Create("B"), SceneObject.Create("C")];
        var activator = Make<RandomActivator>(activator => activator.objects = choices);
        var drawn = new HashSet<SceneObject>();
        for (var draw = 0; draw < 30; draw++)
        {
            // Were the draws even, 30 of them would miss one of the three objects in about 1.6 of
            // 100,000 runs: 3 × (2/3)^30.
            drawn.Add(Assert.Single(choices, choice => choice.IsActive));
            activator.Enabled = false;
            activator.Enabled = true;
        }

        Assert.Equal(choices.Count, drawn.Count);
    }

    /// <summary>
    /// Unpaused, the touch button ahead of the hero and the key trigger beside him send one message
    /// each, hence 2.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void ActionOnThePauseMenuReachesNoSwitchBehindIt(bool isPaused, int messages)
    {
        var witness = Make<MessageCounter>();
        var marker = Make<SphereCollider>(ball => (ball.IsTrigger, ball.Radius) = (true, 0.2f));
        marker.Transform.Position = Hero.playerTransform.Position + Vector3.Forward;
        var button = Make<TouchToTrigger>(button => button.touchObject = marker.Object);
        (button.layerMask, button.messageObject) = (1, witness.Object);
        var key = Make<Trigger>(key => (key.actionType, key.infoText) = (ActionType.BroadcastMessage, Messages.Action));
        (key.actionObject, key.Transform.Position) = (witness.Object, Hero.playerTransform.Position + Vector3.Right);
        Pass(1.1f);

        if (isPaused)
            Tap(Buttons.Cancel);
        Tap(Buttons.Action);

        Assert.Equal(messages, witness.Count);
    }

    private static void Surround(SceneObject owner)
    {
        owner.Transform.Position = Spot;
        owner.Add<BoxCollider>(volume => (volume.IsTrigger, volume.Size) = (true, new Vector3(4, 2, 4)));
    }

    private static SceneObject DropBall()
    {
        var ball = Make<SphereCollider>().Object;
        ball.Transform.Position = Spot + 3 * Vector3.Up;
        ball.Add<RigidBody>();
        return ball;
    }
}

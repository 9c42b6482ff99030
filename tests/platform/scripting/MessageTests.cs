/*
 * Checks which methods a message sent by name reaches, and how it travels through the object tree.
 * Handlers write to the diary, so one line shows who was called, in what order and how often;
 * Logged shows whether a missing receiver was reported.
 */
namespace Kestrun.Platform.Tests;

public sealed class MessageTests : SceneFixture
{
    [Fact]
    public void EachHandlerThatCanTakeTheArgumentIsCalledOnce()
    {
        var target = SceneObject.Create("a");
        // Disabled on purpose: its handler must still be called.
        target.Add<Derived>().Enabled = false;
        target.Add<Numeric>();
        target.Add<Textual>();
        string Sent(Action send)
        {
            Take();
            send();
            return Take();
        }

        Assert.Equal("derived", Sent(() => target.Send("Hit")));
        // Hit without parameters is called as well, and the int 2 is converted for the float
        // parameter.
        Assert.Equal("derived 2", Sent(() => target.Send("Hit", 2)));
        // Null fits the string parameter but not the float, so Numeric stays silent.
        Assert.Equal("derived text:", Sent(() => target.Send<string?>("Hit", null)));
        // The value's own type decides, not the object type it is sent as.
        Assert.Equal("derived text:ouch", Sent(() => target.Send<object>("Hit", "ouch")));
        // Methods of Component itself cannot be reached by message.
        Assert.Equal("", Sent(() => target.Send(nameof(Component.Remove))));
        target.IsActive = false;
        Assert.Equal("", Sent(() => target.Send("Hit", Receiver.Required)));
        // An inactive target gets nothing, and even Receiver.Required logs no warning for it.
        Assert.Empty(Logged);
    }

    [Fact]
    public void MessagesTravelUpAndDownThoughHandlersRearrangeTheTree()
    {
        var top = Make("top");
        var (left, right) = (Make("left", top.Transform), Make("right", top.Transform));
        var leaf = Make("leaf", left.Transform);
        leaf.During["up"] = () => leaf.Object.IsActive = false;
        left.During["down"] = () => left.Transform.SetParent(null);
        Take();

        leaf.Object.SendUp(nameof(Witness.Note), "up");
        // The leaf switches itself off midway, yet its ancestors still hear the message.
        Assert.Equal("leaf.up leaf.disabled left.up top.up", Take());
        top.Object.SendDown(nameof(Witness.Note), "down");
        // The leaf is inactive by now and is passed over; right is still reached after left has
        // moved away.
        Assert.Equal("top.down left.down right.down", Take());

        right.Object.SendUp("Nothing", Receiver.Required);
        Assert.Equal(LogLevel.Warning, Assert.Single(Logged).Level);
    }

    private class Base : Component
    {
        public virtual void Hit() => Diary.Add("base");
    }

    private sealed class Derived : Base
    {
        public override void Hit() => Diary.Add("derived");
    }

    private sealed class Numeric : Component
    {
        /// <summary>
        /// The body of an iterator runs only when it is stepped, so the note proves that the
        /// returned routine was started.
        /// </summary>
        public Routine Hit(float amount)
        {
            Diary.Add($"{amount}");
            yield break;
        }
    }

    private sealed class Textual : Component
    {
        public void Hit(string? cry) => Diary.Add($"text:{cry}");
    }
}

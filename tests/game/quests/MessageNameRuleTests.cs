/*
 * Writes a small scene whose trigger and touch marker send the same message name to a gate with
 * doors, then counts the content errors that quote it.
 */
namespace Kestrun.Game.Tests;

public sealed class MessageNameRuleTests : ContentRuleTest
{
    /// <summary>A name in scene data reaches the public methods of components, and no others.</summary>
    [Theory]
    [InlineData("Detonate", 0)]
    [InlineData("Request", 1)]
    [InlineData("Remove", 1)]
    [InlineData("Detonated", 1)]
    public void AMessageThatNothingAnswersIsReported(string message, int faults)
    {
        Write(
            "scenes/Yard.yaml",
            $$"""
            objects:
              - { name: Gate, components: { Doors: {} } }
              - components: { Trigger: { actionType: BroadcastMessage, infoText: {{message}}, actionObject: Gate } }
              - components: { TouchToTrigger: { messageText: {{message}}, messageObject: Gate } }
            """
        );

        // The name stands in two components, so one unknown name gives two errors.
        Assert.Equal(2 * faults, Errors().Count(error => error.Contains($"'{message}'")));
    }
}

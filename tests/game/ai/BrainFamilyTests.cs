/*
 * Asks the type descriptions alone, without a host or scene, whether a brain answers messages
 * meant for its siblings. The message is also the failure text, so a failure names the culprit.
 */
namespace Kestrun.Game.Tests;

public sealed class BrainFamilyTests
{
    [Theory]
    [InlineData(typeof(VehicleAI), "Dance IgnoreEnemies ChangeTag ForgetEnemy RememberEnemy Shoot")]
    [InlineData(typeof(AnimalAI), "ChangeTag StopAim Reloading")]
    [InlineData(typeof(EnemyAI), "GoTogether Accedentally CommandMove GunIsEmpty")]
    public void ABrainDoesNotInheritItsSiblingsMessages(Type brain, string messages) =>
        Assert.All(messages.Split(' '), message => Assert.False(TypeDescription.Of(brain).Answers(message), message));
}

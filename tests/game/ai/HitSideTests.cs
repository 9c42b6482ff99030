/*
 * Checks how a hit's direction is sorted into a side: the larger of x and z decides, a tie goes to
 * z, and a zero vector counts as Back.
 */
namespace Kestrun.Game.Tests;

public sealed class HitSideTests
{
    [Theory]
    [InlineData(1, 1, HitSide.Front)]
    [InlineData(1, -1, HitSide.Back)]
    [InlineData(0, 0, HitSide.Back)]
    [InlineData(-1, 0.9f, HitSide.Left)]
    [InlineData(1, -0.9f, HitSide.Right)]
    public void AHitHasASide(float x, float z, HitSide side) => Assert.Equal(side, CharacterBody.SideOf(new(x, 0, z)));
}

/*
 * Checks that two vehicle respawners in one scene are reported when their cars share a name.
 */
namespace Kestrun.Game.Tests;

public sealed class CarNamesRuleTests : ContentRuleTest
{
    [Theory]
    [InlineData("van", 0)]
    [InlineData("bus", 1)]
    public void TwoRespawnersMayNotKeepCarsOfOneName(string second, int faults)
    {
        Write("templates/bus.yaml", "name: Bus");
        Write("templates/van.yaml", "name: Van");
        Write(
            "scenes/Depot.yaml",
            $$"""
            objects:
              - components: { PickupRespawn: { vehicleRespawn: true, enemyPrefab: [bus] } }
              - components: { PickupRespawn: { vehicleRespawn: true, enemyPrefab: [{{second}}] } }
            """
        );

        // The quotes match the car's name and not bus.yaml; a clashing pair counts as one error,
        // not two.
        Assert.Equal(faults, Errors().Count(error => error.Contains("\"Bus\"")));
    }
}

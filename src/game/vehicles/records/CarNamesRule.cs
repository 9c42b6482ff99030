namespace Kestrun;

/// <summary>A car's record and save keys go by its template's name, so two respawners of one level must not share a name.</summary>
public sealed class CarNamesRule : IContentRule
{
    public void Check(ContentCheck content)
    {
        foreach (var scene in content.Scenes)
        {
            var taken = new HashSet<string>();
            foreach (var respawner in scene.All<PickupRespawn>().Where(respawner => respawner.vehicleRespawn))
            {
                foreach (string name in respawner.enemyPrefab.Select(car => car.Root.Name).Distinct())
                {
                    if (!taken.Add(name))
                        content.Report(
                            respawner,
                            $"Another respawner already keeps a car named \"{name}\". Extend its template under a new name."
                        );
                }
            }
        }
    }
}

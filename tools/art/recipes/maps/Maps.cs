namespace Kestrun.Art;

/// <summary>The radar's maps, drawn from the levels' own files and made again when any of those changes.</summary>
public sealed class Maps : Recipe
{
    public override bool ReadsContent => true;

    public override void Make(Output output)
    {
        Draw("Level01", "scenes/level01/Saltmarsh.yaml");
        Draw("Level02", "scenes/level02/Quarry.yaml");
        Draw("Level03", "scenes/level03/Headland.yaml");
        Draw("Level03-caves", "scenes/level03/SeaCaves.yaml", ceiling: 2.6f);
        Draw("Level03-laboratory", "scenes/level03/Laboratory.yaml", ceiling: 6.2f);
        Draw("Level03-gallery", "scenes/level03/Laboratory.yaml", ceiling: 11.2f);
        Draw("ProvingGround", "fragments/proving/range.yaml", pixels: 1024);
        Draw("Lookout-ground", "fragments/proving/lookout.yaml", ceiling: 4, pixels: 1024);
        Draw("Lookout-upstairs", "fragments/proving/lookout.yaml", ceiling: 7, pixels: 1024);
        Draw("Lookout-cave", "fragments/proving/lookout-cave.yaml", ceiling: 4, pixels: 1024);

        // A map shows a square around the origin. A ceiling cuts away what is above it, to show a floor or a cave.
        void Draw(
            string name,
            string scene,
            float ceiling = float.PositiveInfinity,
            float metres = 512,
            int pixels = 2048
        )
        {
            using var world = new World();
            world.Install(new ContentLibrary(output.Content));
            var scenery = StillScene.Build(scene);
            foreach (var file in scenery.Files.Where(file => !file.StartsWith("settings/")))
                output.RestsOn(file);

            var survey = new Survey(metres, pixels, ceiling);
            foreach (var root in scenery.Roots)
                survey.Add(root);
            output.Write($"maps/{name}.png", new Chart(survey).ToPicture());
        }
    }
}

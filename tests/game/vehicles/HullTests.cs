namespace Kestrun.Game.Tests;

/// <summary>
/// What a car, a wreck or a turret draws as solid is solid: bullets stop at its cab, the camera over the shoulder pulls in
/// before it, and nobody stands in its upper half. Every point of its drawn hull above the wheels lies on or close to one
/// of its colliders. Gun barrels, lamps and the driver are left out: they are thin, or inside the hull.
/// </summary>
public sealed class HullTests
{
    /// <summary>Mirrors and trim stand this far proud of the boxes, and may.</summary>
    private const float Proud = 0.22f;

    /// <summary>Below this the wheels and the sills are met by the wheels' own rays and the body's lowest box.</summary>
    private const float AboveWheels = 0.5f;

    // A car's turret has no box: with one round its stand, the coast road's gun truck was wrecked in the fight for it
    // before the hero could take it. The car's orbit leaves the car out where its lens cuts the turret's model.

    /// <summary>
    /// The drum on the raiders' truck's bed, which has no box: one off the middle pulls the truck's weight to that side, and
    /// it veers as it reverses.
    /// </summary>
    private static readonly Bounds Drum = new(new(0.05f, 1.2f, -2.15f), new(0.65f, 1.7f, -1.55f));

    [Theory]
    [InlineData("vehicles/saloon", "Body Windows", false)]
    [InlineData("vehicles/police-car", "Body Windows", false)]
    [InlineData("vehicles/pickup", "Body Windows", false)]
    [InlineData("vehicles/gun-truck", "Body Windows", false)]
    [InlineData("vehicles/raider-truck", "Body Windows", true)]
    [InlineData("creatures/gun-car", "Body Windows", true)]
    [InlineData("vehicles/wreck", "Hulk", false)]
    [InlineData("props/Wreck", "Wreck", false)]
    [InlineData("combat/hazards/turret", "Stand Yoke", false)]
    public void WhatIsDrawnSolidHasACollider(string template, string parts, bool drum)
    {
        using var host = new HeadlessHost(new GameSetup(GameAssembly.Value, ContentFiles.Shipped()));
        var thing = Assets.Load<Template>($"templates/{template}.yaml").Instantiate(Vector3.Zero, Quaternion.Identity);
        host.Step();

        var boxes = thing.GetAllBelow<Collider>().Where(collider => !collider.IsTrigger).Select(c => c.Bounds).ToList();
        var loose = thing
            .GetAllBelow<MeshRenderer>()
            .Where(renderer => parts.Split(' ').Contains(renderer.Object.Name))
            .SelectMany(renderer =>
                renderer
                    .Mesh!.Positions.Select(point => renderer.Transform.ToWorldPoint(point))
                    .Where(point => point.Y > AboveWheels && !(drum && Drum.Contains(point)))
                    .Select(point => (Part: renderer.Object.Name, Point: point, Off: Off(boxes, point)))
            )
            .Where(point => point.Off > Proud)
            .OrderByDescending(point => point.Off)
            .ThenBy(point => point.Point.Y)
            .ToList();
        if (loose.Count > 0)
            Assert.Fail(
                $"{template}: {loose.Count} drawn points stand clear of every collider, the furthest {loose[0].Off:0.00} m, "
                    + $"at {loose[0].Point} on {loose[0].Part}"
            );
    }

    private static float Off(List<Bounds> boxes, Vector3 point) =>
        boxes.Count == 0 ? float.PositiveInfinity : boxes.Min(box => (box.ClosestPoint(point) - point).Length());
}

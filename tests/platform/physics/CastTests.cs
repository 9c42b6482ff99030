/*
 * Checks what rays, swept spheres and overlap queries report about colliders whose surfaces lie at
 * known distances. Most scenes are unit boxes or a unit cube, so expected hits follow from simple
 * subtraction; hilly terrain is instead compared with a mesh built from the same height function.
 * The fixture supplies the scene helpers, such as At, Box, Ground and MeshOf, and a test often
 * casts, changes a collider and casts again to see that the change is taken up.
 */
namespace Kestrun.Platform.Tests;

public sealed class CastTests : PhysicsFixture
{
    /// <summary>
    /// Hull and mesh share the MeshCollider and differ only in Convex. All five forms measure 1 m
    /// across at first and 2 m after scaling, so one set of distances serves them all.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("mesh")]
    [InlineData("hull")]
    public void EveryFormIsHitFromOutsideOnlyAndFollowsItsTransform(string form)
    {
        var thing = At(default);
        // The MeshCollider below is given no mesh of its own, so its shape has to come from this
        // renderer, which is why the renderer is added first.
        thing.Add<MeshRenderer>(renderer => renderer.Mesh = UnitCube());
        Collider collider = form switch
        {
            "box" => thing.Add<BoxCollider>(),
            "sphere" => thing.Add<SphereCollider>(),
            "capsule" => thing.Add<CapsuleCollider>(),
            _ => thing.Add<MeshCollider>(mesh => mesh.Convex = form == "hull"),
        };
        // Casting before the move means that the later casts fail if the collider is still
        // remembered at its old place.
        Assert.True(Physics.Raycast(new(0, 9, 0), Vector3.Down, out _));

        thing.Transform.SetPose(new(0, 0, 10), Quaternion.FromAngles(0, 90, 0));
        thing.Transform.LocalScale = new(2);
        foreach (var direction in new[] { Vector3.Forward, Vector3.Back, Vector3.Right })
        {
            var origin = thing.Transform.Position - direction * 10;
            // The surface is 1 m from the centre and so 9 m from the origin. The direction is
            // three times too long on purpose: the hit must still lie at 9 m.
            Assert.True(Physics.Raycast(origin, direction * 3, out var hit));
            Assert.Same(collider, hit.Collider);
            Near(origin + direction * 9, hit.Point);
            Near(-direction, hit.Normal);
            // The limit ends 0.1 m short of the surface.
            Assert.False(Physics.Raycast(origin, direction, out _, distance: 8.9f));

            Assert.True(Physics.CastSphere(origin, 0.5f, direction, out hit));
            // The sphere's centre stops its own radius before the surface, at 9 - 0.5.
            Assert.Equal(8.5f, hit.Distance, 0.01f);
            // A cast that starts inside a form passes out of it without a hit, for the thin ray
            // and the sphere alike.
            Assert.False(Physics.Raycast(thing.Transform.Position, direction, out _));
            Assert.False(Physics.CastSphere(thing.Transform.Position, 0.2f, direction, out _));
        }

        // The near face is at z = 9, 0.5 m from the centre of the query: a radius of 0.6 touches
        // it, and the 0.4 of the capsule below does not.
        Assert.Equal([collider], Physics.CollidersInSphere(new(0, 0, 8.5f), 0.6f));
        Assert.Empty(Physics.CollidersInCapsule(new(-3, 0, 8.5f), new(3, 0, 8.5f), 0.4f));
        Assert.Equal(9, collider.Bounds.Min.Z, 0.01f);
    }

    [Fact]
    public void MasksAndTriggersChooseWhatIsHit()
    {
        // The wall is made first but stands farthest off, so the expected order water, limb, wall
        // can only come from distance.
        var wall = Box(new(0, 0, 9), Vector3.One);
        var water = Box(new(0, 0, 3), Vector3.One);
        (water.IsTrigger, water.Object.Layer) = (true, Water);
        var body = At(default).Add<RigidBody>(body => body.IsKinematic = true);
        var limb = Box(new(0, 0, 6), Vector3.One, body.Transform);
        limb.Object.Layer = Enemy;

        Assert.Equal([water, limb, wall], Physics.RaycastAll(default, Vector3.Forward, []).Select(hit => hit.Collider));
        var swept = Physics.CastSphereAll(default, 0.25f, Vector3.Forward, [], hitTriggers: false);
        // The front faces are at 5.5 and 8.5, less the sphere's radius of 0.25. The water is left
        // out because it is a trigger.
        Assert.Equal([(limb, 5.25f), (wall, 8.25f)], swept.Select(hit => (hit.Collider, MathF.Round(hit.Distance, 2))));
        Assert.True(Physics.Raycast(default, Vector3.Forward, out var hit, hitTriggers: false));
        // The hit names both the object that carries the collider and the parent that carries the
        // body.
        Assert.Equal((limb.Object, body.Object), (hit.Object, hit.BodyObject));
        // Mask 1 has only the bit of layer 0, so the line passes the water and the limb and ends
        // at the wall.
        Assert.True(Physics.CastLine(default, new(0, 0, 20), out hit, mask: 1) && hit.Collider == wall);
        Assert.False(Physics.Raycast(default, Vector3.Forward, out _, mask: LayerMask.None));
        // A zero direction gives no hit, where normalizing it would give NaN.
        Assert.False(Physics.Raycast(default, Vector3.Zero, out _));

        // A collider that changes layer after it was first cast against answers to its new layer's masks.
        wall.Object.Layer = Enemy;
        Assert.False(Physics.CastLine(default, new(0, 0, 20), out _, mask: 1));
        // Starts at z = 7, beyond the limb, which is on the same layer and would be hit first.
        Assert.True(Physics.CastLine(new(0, 0, 7), new(0, 0, 20), out hit, mask: LayerMask.Only(Enemy)));
        Assert.Same(wall, hit.Collider);
        wall.Object.Layer = 0;

        // The body belonged to the parent, so a limb taken off it has none.
        limb.Transform.SetParent(null);
        Assert.Null(limb.Body);
        limb.Enabled = false;
        // All three boxes are well within 50 m; the water drops out as a trigger and the limb as
        // disabled.
        Assert.Equal([wall], Physics.CollidersInSphere(default, 50, hitTriggers: false));
    }

    [Fact]
    public void TerrainIsHitWhereItsTrianglesAre()
    {
        // The mesh on the Enemy layer is the yardstick for the terrain on layer 0; the two lie in
        // the same place, and the masks keep them apart.
        Ground(asTerrain: false, Hills).Object.Layer = Enemy;
        Ground(asTerrain: true, Hills);
        var random = new Random(1);
        for (int i = 0; i < 2000; i++)
        {
            var origin = new Vector3(random.Next(-40, 40), 2.5f + random.NextSingle() * 5, random.Next(-40, 40));
            // One ray in four falls straight down on whole-number coordinates; the others slant at
            // random, never upwards.
            var direction =
                i % 4 == 0
                    ? Vector3.Down
                    : new(random.NextSingle() - 0.5f, -random.NextSingle() / 4, random.NextSingle() - 0.5f);
            Physics.Raycast(origin, direction, out var expected, mask: LayerMask.Only(Enemy));
            Physics.Raycast(origin, direction, out var found, mask: 1);
            // Only the distances are compared, not whether each cast reported a hit.
            Assert.Equal(expected.Distance, found.Distance, 0.01f);
        }

        Assert.True(Physics.CastSphere(new(-30, 5, -30), 0.5f, new(1, -0.1f, 1), out var hit, mask: 1));
        // The point reported must lie on the hill and not at the sphere's centre, which is 0.5 m
        // away from it.
        Assert.Equal(Hills(hit.Point.X, hit.Point.Z), hit.Point.Y, 0.05f);
    }

    [Fact]
    public void DegenerateTrianglesAreDropped()
    {
        // One sound triangle, one with two equal corners and so no area, and one with a corner
        // that is not a number.
        var mesh = MeshOf(
            new(0, 0, 0),
            new(0, 0, 2),
            new(2, 0, 0),
            default,
            Vector3.One,
            Vector3.One,
            default,
            Vector3.One,
            new(float.NaN)
        );
        var corners = new List<Vector3>();
        At(default).Add<MeshCollider>(collider => collider.Mesh = mesh).CollectTriangles(corners);

        // Three corners are one triangle, so both bad ones are gone, and the ray below shows that
        // the sound one can still be hit.
        Assert.Equal(3, corners.Count);
        Assert.True(Physics.Raycast(new(0.5f, 1, 0.5f), Vector3.Down, out _));
    }

    /// <summary>
    /// Borrows the triangles of a box collider, so that the mesh has exactly the shape of the box.
    /// </summary>
    private static Mesh UnitCube()
    {
        var box = Box(default, Vector3.One);
        var corners = new List<Vector3>();
        box.CollectTriangles(corners);
        // The box stays in the scene at the origin, and left enabled it would take the hits meant
        // for the collider under test.
        box.Enabled = false;
        return MeshOf([.. corners]);
    }
}

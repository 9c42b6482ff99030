namespace Kestrun.Scenarios;

/// <summary>
/// Through the eyes, each gun is seen held before him as a gun, and never as a block of its stock in front of the lens:
/// in the open it is drawn while he stands, walks and aims, and beside a wall, where he carries it upright before his
/// face, no drawn part of it comes within the near plane's reach of the lens while he turns the view along the wall.
/// </summary>
public sealed class FirstPersonGunScenario : ViewScenario
{
    /// <summary>Beyond the ball that holds the near plane: a raised rifle's stock keeps about 0.07 m further off.</summary>
    private const float Berth = 0.03f;

    private static readonly int[] Guns = [WeaponSlot.Pistol, WeaponSlot.Rifle, WeaponSlot.Shotgun];

    private readonly List<MeshRenderer> held = [];
    private bool isWatching;

    public override string Name => "view/first-person-gun";

    protected override void Play()
    {
        UntilInControl();
        isWatching = true;
        Tap(Buttons.Camera);
        Until(() => !Rig.startThirdPerson, within: 1);
        foreach (var slot in Guns)
        {
            Hero.weapons[slot].hasWeapon = true;
            Draw(slot);
            InTheOpen(Hero.weapons[slot].weaponName);
        }

        var wall = Named("BackWall").Transform.Position;
        foreach (var slot in Guns)
        {
            Draw(slot);
            var name = Hero.weapons[slot].weaponName;
            foreach (var gap in new[] { 0.6f, 1.2f })
            {
                WalkTo(wall.X, wall.Z + gap, near: 0.12f);
                Look(180);
                WaitSeconds(0.5f);
                Screenshot($"{name}-wall-{gap}");
                AlongTheWall();
            }
            Look(0);
        }
    }

    private void InTheOpen(string gun)
    {
        Look(0);
        WaitSeconds(1);
        Screenshot($"{gun}-standing");
        Press("w");
        WaitSeconds(0.8f);
        Release("w");
        Press(Buttons.Zoom);
        WaitSeconds(1);
        Expect(IsGunDrawn(), $"the {gun} to be seen in his hands as he aims in the open");
        Screenshot($"{gun}-aiming");
        Release(Buttons.Zoom);
    }

    /// <summary>Turns the view a little either way of the wall at a person's speed, a few pixels in each frame.</summary>
    private void AlongTheWall()
    {
        foreach (var step in new[] { -6f, 6f, 6f, -6f })
            for (int frame = 0; frame < 30; frame++)
            {
                NudgeMouse(new Vector2(step, 0));
                WaitFrames();
            }
    }

    protected override void EveryFrame()
    {
        if (!isWatching || Rig.startThirdPerson || TPSCamera.ironSight || LevelStatus.currCamera != Rig.rotateTransform)
            return;
        var lens = Rig.cameraR.Transform.Position;
        var reach = ClearView.LensRadius(Rig.cameraR) + Berth;
        held.Clear();
        Hero.playerWeapons.Object.CollectBelow(held);
        var near = held.Find(model =>
            model is { IsRunning: true, ShadowOnly: false } && ClearView.IsNearModel(lens, reach, model.Object)
        );
        var across = near is null
            ? held.Find(model => model is { IsRunning: true, ShadowOnly: false } && IsInLeftThird(model))
            : null;
        held.Clear();
        Expect(
            near is null,
            $"no drawn part of the held gun within {reach:F2} m of the lens, but {near?.Object.Name} is"
        );
        Expect(
            across is null,
            $"the gun in his right hand to keep out of the left third of the picture, but {across?.Object.Name} is in it"
        );
    }

    /// <summary>
    /// Whether the model is seen in the picture's left third, looked for along lines of sight through a grid of points.
    /// Held in the right hand and raised to the right cheek, a gun stays in the middle and the right of the picture; one
    /// swung in upright before his face lies across the left.
    /// </summary>
    private static bool IsInLeftThird(MeshRenderer model)
    {
        if (model.Mesh is not { } mesh)
            return false;
        var camera = Rig.cameraR;
        var picture = camera.PixelRect;
        for (int column = 0; column < 4; column++)
        for (int row = 0; row < 6; row++)
        {
            var pixel = new Vector2(
                picture.X + (picture.Width * (column + 0.5f) / 12),
                picture.Y + (picture.Height * (row + 0.5f) / 6)
            );
            var sight = camera.ScreenToRay(pixel);
            if (Meets(mesh, model.Transform, sight.Origin, sight.Direction))
                return true;
        }
        return false;
    }

    /// <summary>Whether the first 3 m of a line of sight pass through one of the mesh's triangles.</summary>
    private static bool Meets(Mesh mesh, Transform at, Vector3 origin, Vector3 direction)
    {
        var (from, to) = (at.ToLocalPoint(origin), at.ToLocalPoint(origin + direction * 3));
        var way = to - from;
        var positions = mesh.Positions;
        foreach (var indices in mesh.Submeshes)
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
                var (ab, ac) = (b - a, c - a);
                var p = Vector3.Cross(way, ac);
                var det = Vector3.Dot(ab, p);
                if (MathF.Abs(det) < 1e-12f)
                    continue;
                var t = from - a;
                var u = Vector3.Dot(t, p) / det;
                var q = Vector3.Cross(t, ab);
                var v = Vector3.Dot(way, q) / det;
                var along = Vector3.Dot(ac, q) / det;
                if (u >= 0 && v >= 0 && u + v <= 1 && along is >= 0 and <= 1)
                    return true;
            }
        return false;
    }

    private bool IsGunDrawn()
    {
        held.Clear();
        Hero.playerWeapons.Object.CollectBelow(held);
        var drawn = held.Exists(model => model is { IsRunning: true, ShadowOnly: false });
        held.Clear();
        return drawn;
    }
}

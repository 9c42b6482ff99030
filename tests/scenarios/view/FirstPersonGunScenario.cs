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
        held.Clear();
        Expect(
            near is null,
            $"no drawn part of the held gun within {reach:F2} m of the lens, but {near?.Object.Name} is"
        );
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

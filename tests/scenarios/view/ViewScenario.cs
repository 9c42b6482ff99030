namespace Kestrun.Scenarios;

/// <summary>What the plays of the cameras and the HUD share.</summary>
public abstract class ViewScenario : Scenario
{
    protected override string FirstScene => "ProvingGroundView";

    protected static TPSCamera Rig => Hero.tpsCam;

    protected static ButtonController Hud => LevelStatus.buttonController!;

    protected static Radar Radar => LevelStatus.radar!;

    protected static float ViewYaw => LevelStatus.currCamera.Angles.Y;

    protected static bool IsDrawn(Texture? picture) => Shown.Items().Exists(item => item.Picture == picture);

    protected static bool Says(List<AudioClip> line) => Hero.au.IsPlaying && line.Contains(Hero.au.Clip!);

    /// <summary>From the pause menu, chooses one of the game's options and plays on.</summary>
    protected void ChooseOptionAndPlayOn(string option)
    {
        ChooseOption(option);
        Choose("Continue");
        UntilInControl(within: 2);
    }

    protected void PickUp(string pickup, int slot)
    {
        WalkTo(pickup, near: 0.2f, until: () => Hero.weapons[slot].hasWeapon);
        Until(() => Hero.weapons[slot].hasWeapon && !TPSAnimation.busy, within: 3);
        Draw(slot);
    }
}

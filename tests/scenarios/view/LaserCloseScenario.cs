namespace Kestrun.Scenarios;

/// <summary>A laser trap's beam that passes close by the camera is a thin line, not a band across the view.</summary>
public sealed class LaserCloseScenario : CombatScenario
{
    public override string Name => "view/laser-close";

    protected override void Play()
    {
        UntilInControl();
        var beam = Named("Laser/Beam").Transform;
        WalkTo(-48.6f, 1.2f, near: 0.15f);
        Face(new Vector3(-48.6f, 1.5f, 20));
        var eye = Camera.Main!.Transform;
        Until(() => MathF.Abs(beam.Position.Y - eye.Position.Y - 0.1f) < 0.03f, within: 6);
        Screenshot("beam-above-view");
    }
}

namespace Kestrun.Scenarios;

/// <summary>The first level in the split view, walking wherever the head is turned.</summary>
public sealed class HeadsetScenario : CampaignScenario
{
    public override string Name => "headset";

    protected override DeviceFacts Device => new() { HasGyroscope = true };

    protected override void Play()
    {
        UntilStartMenu();
        ChooseOption("VR Headset Mode");
        StartNewGame();

        var rig = Hero.tpsCam;
        Expect(rig.cameraL!.IsRunning && rig.cameraL.Viewport.Width == 0.5f && rig.cameraR.Viewport.X == 0.5f);
        Hold("w", seconds: 9);
        Screenshot("quay");

        // The device's frame is right-handed, so this is a quarter turn to the left.
        TurnGyroscope(Vector3.UnitY * MathF.PI / 2);
        WaitSeconds(1);
        TurnGyroscope(Vector3.Zero);
        WaitSeconds(0.5f);
        var corner = HeroPosition;
        Hold("w", seconds: 1);
        ExpectNear((HeroPosition - corner).Heading, -90, 10);
    }
}

namespace Kestrun.Scenarios;

/// <summary>A bell rung with Action from beside it, a crane that a switch works and a pause stops, and the level's gate, which the player is walked through.</summary>
public sealed class YardScenario : TrialScenario
{
    public override string Name => "quests/yard";

    protected override void Play()
    {
        UntilInControl();
        var bell = Named("ShipBell").Get<AudioSource>()!;
        WalkTo(10, -3);
        Tap(Buttons.Action);
        Throughout(0.5f, () => !bell.IsPlaying);
        WalkTo("ShipBell", near: 1.2f);
        Tap(Buttons.Action);
        Until(() => bell.IsPlaying, within: 0.5f);

        var crane = Named("Crane");
        Operate("CraneSwitch");
        Until(() => crane.Transform.Angles.Y > 10, within: 3);
        Screenshot("crane");
        Tap(Buttons.Cancel);
        Tap(Buttons.Cancel);
        var stopped = crane.Transform.Angles.Y;
        Throughout(1, () => crane.Transform.Angles.Y == stopped);
        Operate("CraneSwitch");
        Until(() => crane.Transform.Angles.Y != stopped, within: 1);

        var arm = Named("YardGate").Transform.FindBelow("Arm")!;
        Operate("YardSwitch");
        Until(() => IsShown("The yard gate is open.") && arm.LocalAngles.Z > 40, within: 3);
        var beyond = Named("BeyondTheGate").Transform.Position;
        Until(() => Vector3.Distance(HeroPosition, beyond) < 1.5f, within: 10);
        Face(arm.Position);
        Screenshot("gate");
    }
}

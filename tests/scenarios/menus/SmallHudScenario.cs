/*
 * Play follows two transparencies over time, first that of the info line after a pickup, then that
 * of the air bar on the way into the water and out again. Both are read afresh at each check.
 */
namespace Kestrun.Scenarios;

/// <summary>The info line stays and fades, and so does the air bar of a diver.</summary>
public sealed class SmallHudScenario : Scenario
{
    public override string Name => "menus/small-hud";

    protected override string FirstScene => "ProvingGroundMenus";

    private static float AirBar => Hero.playerGUI.oxigenGUITexture!.Alpha;

    protected override void Play()
    {
        UntilInControl();
        WalkTo("Battery", until: () => InfoLine.Text.Length > 0);
        // Counted from the pickup: full until 4.8 s, about half at 4.8 + 1.2 = 6 s, and the text
        // gone by 7.2 s.
        Throughout(4.8f, () => InfoLine.Alpha == 1);
        WaitSeconds(1.2f);
        ExpectNear(InfoLine.Alpha, 0.5f, 0.1f);
        Until(() => InfoLine.Text == "", within: 1.2f);

        Expect(AirBar <= 0);
        WalkTo(14, -42);
        WalkStraightTo(new Vector3(42, -4, -32), until: () => AirBar > 0);
        // The bar must still be faint when first seen, which shows that it fades in and does not
        // jump to full.
        Expect(AirBar < 0.5f);
        Until(() => AirBar > 0.9f, within: 1);
        Screenshot("diving");
        WalkStraightTo(new Vector3(16, 2, -42));
        Until(() => AirBar <= 0, within: 20);
    }
}

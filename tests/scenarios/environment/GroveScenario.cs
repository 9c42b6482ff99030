/*
 * Checks what is drawn of a pine and a camp from near, midway and far, then what the lowest
 * graphics quality takes away. The near spot shows the full tree, the middle its far renderer, the
 * last neither.
 */
namespace Kestrun.Scenarios;

public sealed class GroveScenario : EnvironmentScenario
{
    public override string Name => "environment/grove";

    protected override void Play()
    {
        UntilInControl();
        var pine = Named("EdgePine").Get<RandomTree2>()!;
        var (full, far, lamp) = (pine.treeRenderer!, pine.lodRenderer!, Named("Lamp").GetBelow<Light>()!);
        WalkTo(34, -2);
        Until(() => full.Enabled && !far.Enabled);
        var (tent, stores, cart) = (Named("CampTent"), Named("CampStores"), Named("CampCart").GetBelow<Renderer>()!);
        Expect(tent.IsActive && stores.IsActive && cart.Enabled);
        Screenshot("near");
        WalkTo(0, 0);
        Until(() => !full.Enabled && far.Enabled);
        WalkTo(-52, -22);
        Until(() => !full.Enabled && !far.Enabled && !tent.IsActive && !stores.IsActive && !cart.Enabled);

        // On by the post that brings the night on.
        WalkTo("NightPost", near: 0.8f);
        WalkTo(26, -2);
        // From here the full tree shows again, so its loss later comes from the quality and not
        // from distance.
        Until(() => full.Enabled && lamp.Enabled, within: 30);
        var (leaves, steel) = (full.Material, Named("Plate").Get<Renderer>()!.Material);
        Tap("Cancel");
        Choose("Options");
        Choose("Graphics");
        while (Quality.Level > 0)
            Choose("Decrease");
        Tap("Cancel");
        WaitFrames(5);
        // Cancel also stops a running clock, so the second tap is made only if the first left it
        // stopped.
        if (Clock.IsStopped)
            Tap("Cancel");
        Until(() =>
            !lamp.Enabled && far.Enabled && full.Material != leaves && Named("Plate").Get<Renderer>()!.Material != steel
        );
        Screenshot("lowest");
    }
}

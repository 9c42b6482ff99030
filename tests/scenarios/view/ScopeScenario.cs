/*
 * Takes a plain rifle and then a scoped one, and checks what the scope changes: the overlay, a
 * field of view of 10 and a slower turn. A shot through the scope must kill the raider without
 * lowering it, and drawing the pistol must undo it all.
 */
namespace Kestrun.Scenarios;

public sealed class ScopeScenario : ViewScenario
{
    public override string Name => "view/scope";

    private static bool IsScopeUp => Hero.playerGUI.scopeGUI!.Enabled;

    protected override void Play()
    {
        UntilInControl();
        PickUp("RifleOnOffer", WeaponSlot.Rifle);
        Look(0);
        AimAt(Named("FarRaider"));
        Screenshot("rifle");
        Tap(Buttons.IronSight);
        WaitSeconds(1);
        Screenshot("rifle-sight");
        Tap(Buttons.IronSight);

        PickUp("ScopedRifleOnOffer", WeaponSlot.ScopedRifle);
        var raider = Named("FarRaider");
        AimAt(raider);
        var plainTurn = MeasureTurn();
        Tap(Buttons.IronSight);
        Until(() => IsScopeUp, within: 2);
        ExpectNear(Rig.cameraR.FieldOfView, 10, 0.01f);
        WaitFrames(2);
        Expect(MeasureTurn() < plainTurn / 3, "a slower look through the scope");

        // MeasureTurn has moved the view, so the aim is taken afresh before the shot.
        AimAt(raider);
        Screenshot("scope");
        Hold(Buttons.Fire1, seconds: 0.1f);
        Until(() => GameStatus.enemiesKilled == 1, within: 3);
        Expect(IsScopeUp);

        Draw(WeaponSlot.Pistol);
        WaitSeconds(1);
        Expect(!IsScopeUp && Rig.cameraR.FieldOfView > 40);
        Expect(Hero.CurrentGun!.Transform.Parent!.GetBelow<MeshRenderer>()!.Enabled, "the pistol to be seen");
        Screenshot("after-the-scope");
    }

    /// <summary>
    /// Reads inputX on both sides of one mouse movement of 20, so two results compare directly. The
    /// view stays turned afterwards.
    /// </summary>
    private float MeasureTurn()
    {
        var yaw = Hero.tpsAnim.inputX;
        MoveMouse(new Vector2(20, 0));
        return Hero.tpsAnim.inputX - yaw;
    }
}

/*
 * Lowers the capsule, the chest and the camera target together and blends crouchWeight.
 * UpdateCrouch toggles the wish, refits the body, then moves the weight by the fresh result.
 * RememberStandingHeights has to run while the body stands, before the first refit, since the
 * standing pose is restored from what it stored.
 */
namespace Kestrun;

// Crouching, by choice and under low ceilings.
public sealed partial class TPSAnimation
{
    private const float CrouchDownTime = 0.3f;
    private const float StandUpTime = 0.4f;
    private const int SceneryLayer = 0;

    // The standing heights.
    private float currControllerHeight;
    private float currPlayerObjectY;
    private float currCamTargetY;

    public void Crouch()
    {
        // With something overhead the wish cannot change, so a press under a low ceiling has no
        // later effect.
        if (groundedWeight && !crouching)
            crouch = !crouch;
    }

    public void ScaleCapsuleForCrouching()
    {
        var capsule = player.controller;
        var chest = player.playerTransform;
        // Chest height and ray add up to the standing height plus three skins, crouched or not: at
        // height 1.8, skin 0.1 and chest 1.2 the ray is 0.9 long.
        float headroom = currControllerHeight + 3 * capsule.SkinWidth - chest.LocalPosition.Y;
        crouching = Physics.Raycast(
            chest.Position,
            Vector3.Up,
            out _,
            headroom,
            LayerMask.Only(SceneryLayer),
            hitTriggers: false
        );

        bool low = groundedWeight && (crouch || crouching);
        capsule.Height = low ? crouchedControllerHeight : currControllerHeight;
        // Keeps the capsule's bottom one skin above the origin at either height.
        capsule.Center = capsule.Center with { Y = capsule.Height / 2 + capsule.SkinWidth };

        float drop = low ? currPlayerObjectY - crouchedPlayerObjectY : 0;
        SetHeight(chest, currPlayerObjectY - drop);
        if (View.thdTarget is { } followed && followed != chest)
            SetHeight(followed, currCamTargetY - drop);

        static void SetHeight(Transform part, float height) =>
            part.LocalPosition = part.LocalPosition with { Y = height };
    }

    private void RememberStandingHeights()
    {
        currControllerHeight = player.controller.Height;
        currPlayerObjectY = player.playerTransform.LocalPosition.Y;
        currCamTargetY = View.thdTarget?.LocalPosition.Y ?? 0;
    }

    private void UpdateCrouch()
    {
        if (!Player.IsHudHidden && !moved && Input.WasPressed(Buttons.Crouch))
            Crouch();
        ScaleCapsuleForCrouching();

        if (crouch || crouching)
            crouchWeight = CrossFadeUp(crouchWeight, CrouchDownTime);
        else if (!groundedWeight && tpsJumping.jumpLandCrouchTime > 0)
            crouchWeight = CrossFadeUp(crouchWeight, tpsJumping.jumpLandCrouchTime);
        else
            crouchWeight = CrossFadeDown(crouchWeight, StandUpTime);
    }
}

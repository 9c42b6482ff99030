namespace Kestrun;

// The view from the head.
public sealed partial class TPSCamera
{
    /// <summary>
    /// Beyond the near plane's ball, how near what he holds may come to the eyes and still be drawn: a long gun raised to
    /// the cheek keeps its stock further off than this, and one carried upright before the chest, as beside a wall, comes
    /// nearer. It is drawn again only a little further off, so that a gun that sways at the mark does not blink.
    /// </summary>
    private const float HeldBerth = 0.04f;

    private const float HeldBerthBack = 0.055f;

    /// <summary>
    /// How far beyond the reach of the gun in his hands a wall makes it draw over the world, and how far it must then be
    /// for the gun to be drawn among the rest again, so that a gun that sways at the mark does not flicker.
    /// </summary>
    private const float WallBerth = 0.05f;

    private const float WallBerthBack = 0.15f;

    private Material[] originalMat = [];

    // The owner's yaw and the head's rotation in the previous late step, and the motion that is in the view now.
    private float beforeRotation;
    private Quaternion beforeAnim = Quaternion.Identity;
    private Quaternion animRotation = Quaternion.Identity;

    private bool IsCarriedByHead =>
        (Body.reloading && animateWeaponReload) || Body.heavyDamage || Body.deactivate || player.cm.ladderClimbing;

    private bool ShowsHeadMotion =>
        (Body.movement && smoothRotation)
        || Body.unarmedFire
        || Body.unarmedFireRoot
        || Body.grenadeFire
        || Body.damage
        || Body.reloading
        || Body.weaponChanged
        || Body.waiting;

    /// <summary>The player is dissolving, in materials that must not be swapped.</summary>
    private bool IsAnnihilated => player.Exists() && player.annihilation;

    public void HideHead(bool hide)
    {
        if (hideHead && !IsAnnihilated && playerMesh.Exists())
            playerMesh.Materials = hide ? replaceMat : originalMat;
    }

    private void RememberMaterials()
    {
        if (hideHead && originalMat.Length == 0 && playerMesh.Exists())
            originalMat = [.. playerMesh.Materials];
    }

    /// <summary>
    /// Whether the weapon in his hands comes so near the lens at his eyes that it would fill the picture as a block, or be
    /// cut open by the near plane, or is on its way to it. Then it casts its shadow but is not drawn.
    /// </summary>
    private bool IsGunInLens(Vector3 lens, bool wasIn) =>
        player.playerWeapons.Exists()
        && (
            IsGunLoweredBeforeFace
            || ClearView.IsNearModel(
                lens,
                ClearView.LensRadius(cameraR) + (wasIn ? HeldBerthBack : HeldBerth),
                player.playerWeapons.Object
            )
        );

    /// <summary>
    /// He aims, but a wall or a post stands too close before him, so the gun swings in from the aim and is carried upright
    /// before his chest: through his eyes, all the way, a long gun's barrel or stock fills a side of the picture.
    /// </summary>
    private bool IsGunLoweredBeforeFace => Body.aim && CameraAimTargets.tooClose;

    private void PlaceAtHead(Transform head)
    {
        var (view, boom) = (finalRotation, rotation);
        if (ragdollCamera)
            view = boom = head.Rotation;
        else if (IsCarriedByHead)
            view = boom = RideHead(head);
        else if (Body.rotateCamera)
            view = boom = TurnWithHead(head);

        PlaceBehind(head.Position, fstDistance, boom, view);
        if (!LevelStatus.introIsPlaying)
            HideHead(true);
    }

    /// <summary>Behind the head or the sight, as far toward it as the lens can go from the neck without meeting a wall.</summary>
    private void PlaceBehind(Vector3 anchor, float length, Quaternion boom, Quaternion view)
    {
        // Through his eyes or the sights the view keeps the shoulder that it goes back to.
        FollowFromHere();
        currentDistance = length;
        var wished = anchor + boom * Vector3.Back * length;
        var lens = ClearView.LensRadius(cameraR);
        rotateTransform.SetPose(ClearView.Toward(thdTarget!.Position, wished, lens, lineOfSightMask), view);
    }

    private Quaternion RideHead(Transform head)
    {
        var angles = head.Angles;
        if (Body.heavyDamage)
            Body.inputX = angles.Y;

        var view = Quaternion.FromAngles(angles.X + Body.inputY, angles.Y, angles.Z);
        aimTransform?.Rotation = view;
        return view;
    }

    private Quaternion TurnWithHead(Transform head)
    {
        rotation = Quaternion.FromAngles(rotateTransform.Angles with { Y = head.Forward.Flat.Heading });
        aimTransform?.Rotation = rotation;
        Body.inputX = rotation.Angles.Y;
        return rotation;
    }

    /// <summary>Adds what the animation does to the head, leaving out the turning of the body as a whole.</summary>
    private Quaternion WithHeadMotion(Transform head)
    {
        var bodyTurn = owner.Angles.Y - beforeRotation;
        var motion = Quaternion.FromAngles(head.Angles - beforeAnim.Angles - new Vector3(0, bodyTurn, 0));
        (beforeRotation, beforeAnim) = (owner.Angles.Y, head.Rotation);

        var goal = ShowsHeadMotion ? motion : Quaternion.Identity;
        animRotation = Quaternion.Mix(animRotation, goal, Clock.RealFrameTime * animSpeed);
        return Quaternion.FromAngles(rotation.Angles + animRotation.Angles);
    }
}

/*
 * Shows on the body how a weapon is held, aimed, fired and reloaded: by named clips through
 * ShowClip if there is a clip player, and by parameters on the animator. PrepareWeapon runs once
 * at the start, after the clip set is chosen, and names the clips that later calls play. The brain
 * drives SetAiming and ShowShooting, and each frame then fits the close aim and the left hand to
 * the aim it set.
 */
namespace Kestrun;

// Holding, aiming, firing and reloading a weapon.
public sealed partial class AIAnimation
{
    private const int AimingLayer = 2;
    private const int ShootLayer = 3;
    private const int ReloadLayer = 4;

    private List<ParticleEmitter> magicShootEmitters = [];
    private string? aimingClip;
    private string? closeAimingClip;

    /// <summary>With a clip player: the close aim is shown, which takes over from the shooting clip as well.</summary>
    private bool aimsClose;
    private string? shootClip;
    private string? reloadClip;
    /// <summary>
    /// Tells a hit reaction that ends in mid-reload to leave the body busy.
    /// </summary>
    private bool isReloading;

    private float AimPose => aiWeapons is { IsFiring: true } ? 1 : 0.5f;

    private List<AimWeapons> gunAimers = [];

    /// <summary>How near the point that his gun aims at is, from 0 beyond <see cref="closeAimFar"/> to 1 at <see cref="closeAimNear"/>.</summary>
    private float Closeness()
    {
        foreach (var aimer in gunAimers)
        {
            // The first aimer that is on and has a living target decides. While the brain has the
            // aimers off, as when its line of fire is blocked, the result is 0.
            if (!aimer.on || aimer.customTargetSettings.customTarget.IfExists() is not { } target)
                continue;
            var apart = (target.Position - Transform.Position).Flat.Length();
            // With near 1 and far 2, a target 1.4 metres away gives (2 - 1.4) / (2 - 1) = 0.6.
            return Scalar.Clamp01((closeAimFar - apart) / (closeAimFar - closeAimNear));
        }
        return 0;
    }

    public Routine Reloading(float reloadTime)
    {
        Body.busy = true;
        ShowReload(true);
        yield return Wait.Seconds(reloadTime);
        ShowReload(false);
        Body.busy = Body.noRepeat;
    }

    public void MagicShoot(bool on)
    {
        magicShootEmitters.SetPlaying(on);
        // Every burst ends with a call to this, so without an effect the body's sound must be left
        // alone.
        if (!on && magicShootEffect.Exists())
            Body.au?.Stop();
    }

    public void SetAiming(bool aims)
    {
        aim = aims;
        ShowClip(aimsClose ? closeAimingClip : aimingClip, aims, CharacterBody.QuickFade);
        if (!aims)
            ShowClip(closeAimingClip, false, CharacterBody.QuickFade);
    }

    public void ShowShooting(bool shoots) => ShowClip(shootClip, shoots && !aimsClose, fade: 0);

    /// <summary>With a clip player, swaps the aim held out for the close one as the target comes within arm's length.</summary>
    private void AimCloseByClip()
    {
        if (Body.a is null || closeAimingClip is null || !aim)
            return;
        var close = Closeness();
        // The gap between the thresholds stops flicker: at distances 1 and 2 it goes close at 1.4
        // metres and back out only at 1.6.
        if (aimsClose ? close > 0.4f : close < 0.6f)
            return;

        aimsClose = !aimsClose;
        ShowClip(aimsClose ? aimingClip : closeAimingClip, false, CharacterBody.QuickFade);
        ShowClip(aimsClose ? closeAimingClip : aimingClip, true, CharacterBody.QuickFade);
        // ShowShooting only keeps new shooting clips from starting, so one already running is
        // stopped here. After a swap back, the next frame of the burst starts it again.
        if (aimsClose)
            ShowClip(shootClip, false, CharacterBody.QuickFade);
    }

    private void PrepareWeapon()
    {
        magicShootEmitters = magicShootEffect?.GetAllBelow<ParticleEmitter>() ?? [];
        gunAimers = GetAllBelow<AimWeapons>(includeInactive: true)
            .FindAll(aimer => aimer.targetType == Target.EnemyWeapon);
        avatar?.Set(BodyAnimator.Firing, avatarWeaponIndex);
        if (!hasWeapon)
            return;

        (aimingClip, shootClip, reloadClip) = ($"aiming{weaponIndex}", $"shoot{weaponIndex}", $"reload{weaponIndex}");
        Body.PrepareCopy(anims.aimingAnim, aimingClip, spine, ClipWrap.Loop, AimingLayer);
        // Left null without a close clip, which keeps AimCloseByClip from ever swapping.
        closeAimingClip = anims.closeAimingAnim is null ? null : $"closeAiming{weaponIndex}";
        Body.PrepareCopy(anims.closeAimingAnim, $"closeAiming{weaponIndex}", spine, ClipWrap.Loop, AimingLayer);
        Body.PrepareCopy(anims.shootAnim, shootClip, spine, ClipWrap.Loop, ShootLayer);
        Body.PrepareCopy(anims.reloadAnim, reloadClip, spine, ClipWrap.Loop, ReloadLayer);
    }

    private void StopWeaponClips()
    {
        SetAiming(false);
        ShowShooting(false);
        ShowReload(false);
    }

    private void ShowReload(bool reloads)
    {
        isReloading = reloads;
        ShowClip(reloadClip, reloads, CharacterBody.SlowFade);
        Body.Graph?.Set(BodyAnimator.Reload, reloads);
    }

    private void ShowClip(string? name, bool plays, float fade)
    {
        if (plays)
            Body.a?.CrossFade(name, fade);
        else
            Body.a?.Stop(name);
    }

    private void UpdateLeftHand()
    {
        if (armIK is not { arms: [var arm, ..] })
            return;

        // Snapping holds the gun whenever the body is free, aiming or not; otherwise the hand
        // holds it only during an aim.
        var holds = aiLeftHand.alwaysSnapHandToWeapon ? !Body.busy : aim;
        var poseAllows = Body.groundedWeight
            ? !Body.waiting || aiLeftHand.includingIdle
            : aiLeftHand.includingJump || (aiLeftHand.includingIdle && Body.waiting);
        arm.adjustment = arm.aimWeapon.Exists() && holds && poseAllows ? 1 : 0;
    }
}

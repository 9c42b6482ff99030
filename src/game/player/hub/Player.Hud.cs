/*
 * Copies the player's state into the HUD. BindHud looks up the fills, faders and scope rectangle
 * and translates the labels; RefreshHud then relies on those references. It works out once whether
 * the HUD is shown and hands that to the scope, bars and pictures, while the ammunition and
 * counter texts are written regardless. HUD elements may be missing, and whatever belongs to them
 * is then skipped.
 */
namespace Kestrun;

// Keeps the HUD's bars, pictures and texts in step with the player.
public sealed partial class Player
{
    /// <summary>The scope picture is larger than the screen, so that recoil does not uncover its edge.</summary>
    private const float ScopeOversize = 1.1f;

    /// <summary>How far recoil may carry the scope from the centre, as a share of the screen.</summary>
    private const float ScopeTravel = 0.05f;
    /// <summary>
    /// How far in front of the sight the point lies that is projected onto the screen.
    /// </summary>
    private const float ScopeSightOffset = 0.3f;
    /// <summary>
    /// At 60 frames a second each frame closes 12 / 60 = 0.2 of the remaining distance.
    /// </summary>
    private const float ScopeReturnSpeed = 12;
    private const string ReloadingMark = "*";

    /// <summary>
    /// Each is tied to one HUD text. Show is given null when there is no number to display.
    /// </summary>
    private HudNumber roundsText,
        clipsText,
        amountText,
        pointsText,
        moneyText,
        enemiesText,
        bossesText,
        itemsText,
        livesText;

    private void BindHud()
    {
        var hud = playerGUI;
        hud.armorGUITexture = hud.armorGUI?.Fill;
        hud.healthGUITexture = hud.healthGUI?.Fill;
        hud.foodGUITexture = hud.foodGUI?.Fill;
        hud.staminaGUITexture = hud.staminaGUI?.Fill;
        hud.oxigenGUITexture = hud.oxigenGUI?.Fill;
        hud.foodFadeGUI = hud.foodGUI?.GetBelow<FadeGUITexture>(includeInactive: true);
        hud.staminaFadeGUI = hud.staminaGUI?.GetBelow<FadeGUITexture>(includeInactive: true);
        hud.oxigenFadeGUI = hud.oxigenGUI?.GetBelow<FadeGUITexture>(includeInactive: true);
        hud.scopeRectTransform = hud.scopeGUI?.Get<HudRect>();

        // The translation overwrites the label it was made from, so a second call would look up
        // text that is already translated.
        hud.enemies = Localization.Translate(hud.enemies);
        hud.bosses = Localization.Translate(hud.bosses);
        hud.score = Localization.Translate(hud.score);
    }

    private void RefreshHud()
    {
        bool shown = !IsHudHidden && !isDead;
        // Comes before RefreshBars, which reads the fractions.
        playerHealth.RefreshFractions();
        RefreshScope(shown);
        RefreshBars(shown);
        RefreshWeaponPictures(shown);
        RefreshAmmunition();
        RefreshItem(shown);
        RefreshCounters();
    }

    private void RefreshScope(bool shown)
    {
        if (playerGUI is not { scopeGUI: { } scope, scopeRectTransform: { } rect })
            return;
        if (!shown || CurrentGun is not { inScope: true, scopeTexture: { } picture } gun)
        {
            scope.Enabled = false;
            return;
        }

        var centre = playerGUI.scopePosition = Screen.Size / 2;
        // On the frame the scope opens it starts from the centre, instead of gliding in from where
        // it was last left. This has to be tested before Enabled is set.
        if (!scope.Enabled)
            rect.ScreenPosition = centre;
        scope.Enabled = true;
        scope.Picture = picture;

        var size = new Vector2(picture.Width, picture.Height);
        // The larger ratio makes the picture cover both sides of the screen. A 1024 x 1024 picture
        // on 1920 x 1080 gives 1.875 against about 1.05, so it becomes 1920 square, and 2112 with
        // the oversize. Dividing by ScaleFactor allows for the scale of the HUD.
        float cover = MathF.Max(Screen.Width / size.X, Screen.Height / size.Y);
        rect.Size = size * cover * ScopeOversize / scope.ScaleFactor;

        if (tpsAnim.shoot && gun.sightTarget is { } sight && Camera.Main is { } camera)
        {
            var point = camera.WorldToScreen(sight.Position + sight.Forward * ScopeSightOffset).AsVector2();
            // On 1920 x 1080 the scope may move 96 pixels sideways and 54 up or down. The oversize
            // of 1.1 leaves 5 % spare on each side, which just matches ScopeTravel; raising the
            // travel alone would uncover the edge.
            rect.ScreenPosition = Vector2.Clamp(
                point,
                centre - Screen.Size * ScopeTravel,
                centre + Screen.Size * ScopeTravel
            );
        }
        else
            rect.ScreenPosition = Vector2.Mix(rect.ScreenPosition, centre, ScopeReturnSpeed * Clock.FrameTime);
    }

    private void RefreshBars(bool shown)
    {
        var (hud, vitals) = (playerGUI, playerHealth);
        hud.armorGUI?.Value = vitals.armorFraction;
        hud.armorGUITexture?.Enabled = shown && vitals.hasArmor;
        hud.healthGUI?.Value = vitals.healthFraction;
        hud.healthGUITexture?.Picture = vitals.infected ? vitals.infectedTexture : vitals.healthTexture;

        hud.foodGUI?.Value = vitals.foodFraction;
        hud.staminaGUI?.Value = vitals.staminaFraction;
        hud.oxigenGUI?.Value = vitals.oxigenFraction;
        // Stamina and oxygen bars appear only when something is missing, except that being under
        // water shows the oxygen bar even when full.
        bool winded = vitals.useStamina && vitals.staminaAmount < vitals.maxStaminaAmount;
        bool shortOfAir = underWater || vitals.oxigenAmount < vitals.maxOxigenAmount;
        ShowBar(hud.foodGUITexture, hud.foodFadeGUI, shown && vitals.hungerDamage);
        ShowBar(hud.staminaGUITexture, hud.staminaFadeGUI, shown && winded);
        ShowBar(hud.oxigenGUITexture, hud.oxigenFadeGUI, shown && shortOfAir);
    }

    /// <summary>
    /// A fader, where there is one, takes charge of the change; otherwise the fill is switched at
    /// once.
    /// </summary>
    private static void ShowBar(HudImage? fill, FadeGUITexture? fader, bool visible)
    {
        if (fader is not null)
            fader.Fade(visible);
        else
            fill?.Enabled = visible;
    }

    /// <summary>
    /// Without a picture the image is disabled even when visible is true, so callers can pass null
    /// for an empty slot.
    /// </summary>
    private static void ShowPicture(HudImage? image, Texture? picture, bool visible)
    {
        image?.Picture = picture;
        image?.Enabled = visible && picture is not null;
    }

    private void RefreshWeaponPictures(bool shown)
    {
        var slot = CurrentSlot;
        // The crosshair goes when PlayerSpeech.autoAim is on, and also when the game status is
        // auto-aiming, unless the view is third person. A missing game status counts as not
        // auto-aiming.
        bool aimsByHand = !PlayerSpeech.autoAim && (gameStatus?.autoAim.autoAiming != true || tpsCam.startThirdPerson);
        ShowPicture(playerGUI.crosshairGUI, slot.crosshairTexture, shown && aimsByHand);

        // The order matters: a slot with a weapon object always uses its weapon picture. One with
        // only hasWeapon set uses the ammunition picture unless primary is set, and any other slot
        // shows nothing.
        var picture = slot switch
        {
            { weapon: not null } => slot.weaponTexture,
            { hasWeapon: true } => primary ? slot.weaponTexture : slot.ammoTexture,
            _ => null,
        };
        ShowPicture(playerGUI.weaponGUI, picture, shown);
    }

    private void RefreshAmmunition()
    {
        var gun = CurrentGun;
        bool hasClips = CurrentSlot.weaponMaxClips > 1;
        playerGUI.burstModeGUI?.Text = gun is null ? "" : Localization.Translate(Enum.GetName(gun.burstMode) ?? "");
        clipsText.Show(playerGUI.clipsGUI, hasClips ? gun?.clips : null);

        // Three cases. A gun with at most one bullet per clip and no spare clips to count shows no
        // number. An empty gun with clips left shows the mark, but only while its object is
        // active. Otherwise the rounds are shown, 0 included.
        if (gun is null || (gun.bulletsPerClip <= 1 && !hasClips))
            roundsText.Show(playerGUI.bulletsLeftGUI, null);
        else if (gun is { bulletsLeft: <= 0, clips: > 0, Object.IsActiveInHierarchy: true })
            playerGUI.bulletsLeftGUI?.Text = ReloadingMark;
        else
            roundsText.Show(playerGUI.bulletsLeftGUI, gun.bulletsLeft);
    }

    private void RefreshItem(bool shown)
    {
        var item = HeldItem;
        ShowPicture(playerGUI.inventoryGUI, item?.inventoryTexture, shown);
        playerGUI.invNameGUI?.Text = item?.inventoryName ?? "";
        amountText.Show(playerGUI.invAmountGUI, item?.amount);
        pointsText.Show(playerGUI.invPointsGUI, item?.points);
    }

    private void RefreshCounters()
    {
        var hud = playerGUI;
        moneyText.Show(hud.scoreGUI, IfAny(GameStatus.levelScore), hud.score);
        enemiesText.Show(hud.enemiesGUI, IfAny(GameStatus.enemiesKilled), hud.enemies);
        bossesText.Show(hud.bossesGUI, IfAny(GameStatus.bossesKilled), hud.bosses);
        itemsText.Show(hud.itemsGUI, IfAny(GameStatus.itemsFound));
        livesText.Show(hud.livesGUI, IfAny(playerHealth.lives));

        // Hides counters that stand at zero: 0 becomes null, 3 stays 3.
        static int? IfAny(int count) => count >= 1 ? count : null;
    }
}

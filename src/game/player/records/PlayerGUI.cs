namespace Kestrun;

/// <summary>The HUD widgets that show the player's state. Any of them may be left out.</summary>
public sealed class PlayerGUI
{
    public HudSlider? armorGUI;
    public HudSlider? healthGUI;
    public HudSlider? foodGUI;
    public HudSlider? staminaGUI;
    public HudSlider? oxigenGUI;

    public HudText? scoreGUI;
    public HudText? enemiesGUI;
    public HudText? bossesGUI;
    public HudText? itemsGUI;
    public HudText? livesGUI;

    public HudImage? crosshairGUI;
    public HudImage? scopeGUI;

    /// <summary>Whichever of these two is active decides whether "next" and "previous" step through weapons or items.</summary>
    public HudImage? weaponGUI;
    public HudImage? inventoryGUI;

    public HudText? burstModeGUI;
    public HudText? bulletsLeftGUI;
    public HudText? clipsGUI;
    public HudText? invNameGUI;
    public HudText? invAmountGUI;
    public HudText? invPointsGUI;

    /// <summary>The info line; it carries a <see cref="TimedFadeText"/>.</summary>
    public HudText? infoTextGUI;

    [Transient]
    public HudImage? armorGUITexture;

    [Transient]
    public HudImage? healthGUITexture;

    [Transient]
    public HudImage? foodGUITexture;

    [Transient]
    public HudImage? staminaGUITexture;

    [Transient]
    public HudImage? oxigenGUITexture;

    [Transient]
    public FadeGUITexture? foodFadeGUI;

    [Transient]
    public FadeGUITexture? staminaFadeGUI;

    [Transient]
    public FadeGUITexture? oxigenFadeGUI;

    [Transient]
    public HudRect? scopeRectTransform;

    /// <summary>Where the scope rests: the screen's centre.</summary>
    [Transient]
    public Vector2 scopePosition;

    public string enemies = "Enemies:";
    public string bosses = "Bosses:";
    public string score = "Money:";
}

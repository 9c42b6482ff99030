namespace Kestrun;

/// <summary>Gives the view depth of field while the player looks down the sights.</summary>
public sealed class FocusCorrection : Component
{
    private DepthOfField? effect;

    // What the designer switched on; the rest is left alone.
    private bool mayFocus;
    private bool mayBlurForeground;

    protected override void OnStart()
    {
        effect = Get<DepthOfField>();
        if (effect is null)
            Enabled = false;
        else
            (mayFocus, mayBlurForeground) = (effect.Focusing, effect.ForegroundBlur);
    }

    protected override void OnFrame()
    {
        if (effect is null)
            return;

        effect.Enabled = ImageEffects.AreAllowed && GameStatus.enableMoreEffects;
        if (!effect.Enabled || !mayFocus || LevelStatus.player.IfExists() is not { } player)
            return;

        effect.Focusing = TPSCamera.ironSight && player.tpsAnim.aim && !TPSAnimation.busy;
        if (mayBlurForeground && effect.Focusing)
            effect.ForegroundBlur = player.CurrentGun?.scopeCamera is null;
    }
}

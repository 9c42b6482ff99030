/*
 * Runs a dose of the drug from swallowing to wearing off. UseDrugs spends the dose, switches the
 * effect on through SetDrugged and then loops until drugsEndTime. That field is the shared
 * control: the intro pushes it back and StopDrugs sets it to zero, which ends the loop.
 */
namespace Kestrun;

// The drug: the world slows down, and hits hurt half as much.
public sealed partial class Player
{
    /// <summary>In game time, which the drug itself slows.</summary>
    private const float DrugSeconds = 15;

    [Transient]
    public bool usingDrugs;

    private readonly List<Component> drugsEffects = [];
    private float drugsEndTime;

    public Routine UseDrugs()
    {
        // Any multiplier but 1 refuses the dose, so none can be taken while time is already
        // slowed.
        if (HeldItem is not { } dose || timeScaler is not { timeMultiplier: 1 })
            yield break;

        Announce(dose, "used");
        Swallow(dose, PortionOf(dose));
        // The whole dose goes at once, whatever points it has, so Spend is not used here.
        dose.amount--;
        SelectNextInventory();

        DrugEffects(true);
        drugsEndTime = Clock.Time + DrugSeconds;
        while (Clock.Time < drugsEndTime)
        {
            HoldDrugDuringIntro(timeScaler);
            yield return Wait.Frame;
        }
        DrugEffects(false);
    }

    public void DrugEffects(bool use)
    {
        // Switching off when not drugged does nothing, which leaves timeMultiplier as it is.
        if (use || usingDrugs)
            SetDrugged(use);
    }

    public void StopDrugs()
    {
        // The routine sees the zero when it next resumes; its closing DrugEffects(false) then has
        // nothing left to do.
        drugsEndTime = 0;
        SetDrugged(false);
    }

    private void HoldDrugDuringIntro(SlowMo smoother)
    {
        bool atNormalSpeed = smoother.timeMultiplier == 1;
        if (LevelStatus.introIsPlaying)
        {
            if (atNormalSpeed)
                SkipEasingTo(1);
            DrugEffects(false);
            // The end moves on by as much as the clock does, so the intro uses up none of the 15
            // seconds.
            drugsEndTime += Clock.FrameTime;
        }
        else if (!usingDrugs && atNormalSpeed)
        {
            DrugEffects(true);
            SkipEasingTo(SlowMotion);
        }
    }

    // A paused game stays paused.
    private static void SkipEasingTo(float timeScale)
    {
        if (Clock.TimeScale != 0)
            Clock.TimeScale = timeScale;
    }

    private void SetDrugged(bool drugged)
    {
        usingDrugs = drugged;
        timeScaler?.timeMultiplier = drugged ? SlowMotion : 1;
        foreach (var effect in drugsEffects)
            effect.Enabled = drugged && GameStatus.enableEffects;
    }

    private void FindDrugEffects()
    {
        // Inactive cameras are included, so a view that is switched off now has its effect ready
        // later.
        foreach (var camera in camTransform.GetAllBelow<Camera>(includeInactive: true))
        {
            if (camera.Get(drugsCameraEffect) is not { } effect)
                continue;

            effect.Enabled = false;
            drugsEffects.Add(effect);
        }
    }
}

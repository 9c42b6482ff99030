/*
 * Plays some quests by their walkthroughs, then makes random input for a stretch of game time and
 * checks the state after each step. Play owns the loop: Meddle sends input, the frame length
 * changes now and then, and ExpectSanity looks at the player, the stocks and how long control has
 * been missing. Random choices come from one source made from the seed, so their order matters for
 * repeating a run.
 */
namespace Kestrun.Scenarios;

/// <summary>
/// Plays properly up to one of the campaign's quests, which the seed picks, and then does everything at random. Whatever
/// happens, nothing may break and the player must not be left without control or a menu.
/// </summary>
public sealed class MonkeyScenario : CampaignScenario
{
    private const float WildSeconds = 300;
    private const float LongestHelplessness = 30;
    private const float WorldReach = 700;
    private const float WorldDepth = -150;

    /// <summary>
    /// Sorted, because a random index must mean the same key in each run with the same seed.
    /// </summary>
    private static readonly string[] AllKeys = [.. Keys.All.Order(StringComparer.Ordinal)];
    /// <summary>
    /// Repeats act as weights: "w" fills three of the twelve places and so is picked a quarter of
    /// the time.
    /// </summary>
    private static readonly string[] UsefulKeys =
    [
        "w",
        "w",
        "w",
        "a",
        "d",
        "s",
        "e",
        "e",
        "space",
        Keys.MouseLeft,
        Keys.MouseLeft,
        Keys.MouseRight,
    ];
    private static readonly float[] FrameRates = [20, 30, 60, 60, 144, 240];

    /// <summary>
    /// Keys pressed by Meddle, oldest first, which is also the order in which they are let go.
    /// </summary>
    private readonly Queue<string> held = [];
    private RandomSource dice = null!;
    private float helplessFor;

    public override string Name => "monkey";

    /// <summary>
    /// Odd seeds play with a touch screen and even ones without.
    /// </summary>
    protected override DeviceFacts Device => new() { HasTouchScreen = Seed % 2 == 1, HasGyroscope = true };

    protected override void Play()
    {
        dice = new RandomSource(Seed);
        PlayUpToAQuest();
        // Counts game time rather than frames, so a run at a low frame rate takes fewer steps.
        for (var elapsed = 0f; elapsed < WildSeconds; elapsed += FrameSeconds)
        {
            if (World.Current.IsQuitRequested)
                QuitAndRestart();
            // Scaling by the frame length gives about eight actions a second at any usual rate: at
            // 60 frames the chance is 8 / 60, or 0.13. A frame of half a second is certain to
            // bring one, but no more than one.
            if (dice.Value() < 8 * FrameSeconds)
                Meddle();
            // A frame longer than 0.1 seconds is rolled again on the next pass, so the half-second
            // hitches stay short. Otherwise the length changes about once in five seconds, and one
            // change in five is such a hitch.
            if (FrameSeconds > 0.1f || dice.Value() < FrameSeconds / 5)
                FrameSeconds = dice.Value() < 0.2f ? 0.5f : 1 / Pick(FrameRates);

            WaitFrames();
            ExpectSanity();
        }
    }

    private void PlayUpToAQuest()
    {
        // The remainder picks the level and the quotient the number of quests. With 3
        // walkthroughs, seed 7 gives level 7 % 3 = 1 and 7 / 3 = 2 quests, if that level has more
        // than two. The count stays below the number of quests, so at least one is left for the
        // wild part.
        var level = Walkthroughs[Seed % Walkthroughs.Length];
        StartAtLevel(level.Level);
        UntilLevel(level.Level);
        foreach (var (index, play) in level.Quests.Take(Seed / Walkthroughs.Length % level.Quests.Length).Index())
        {
            play();
            UntilQuest(index, QuestState.Done);
        }
    }

    private void Meddle()
    {
        var devices = World.Get<InputDevices>();
        var place = new Vector2(dice.Value(), dice.Value()) * Screen.Size;
        // The gaps between the bounds are the weights: half the rolls press a key, 15 in a hundred
        // move the mouse, and so on. Fingers are lifted more often than placed, so they do not
        // pile up.
        switch (dice.Range(0, 100))
        {
            case < 50:
                held.Enqueue(Pick(dice.Value() < 0.6f ? UsefulKeys : AllKeys));
                Press(held.Last());
                break;
            case < 65:
                NudgeMouse(dice.InCircle() * 400);
                break;
            case < 70:
                TiltLeftStick(dice.Value() < 0.5f ? Vector2.Zero : dice.InCircle());
                TiltRightStick(dice.Value() < 0.7f ? Vector2.Zero : dice.InCircle());
                TurnGyroscope(dice.InSphere());
                break;
            case < 74:
                PlaceFinger(place, dice.Range(0, 3));
                break;
            case < 84:
                LiftFinger(dice.Range(0, 3));
                devices.TurnWheel(dice.Range(-1, 2));
                break;
            case < 98:
                ClickSomething(place);
                break;
            // When the second roll fails, no case matches and nothing is done, which keeps changes
            // of focus and screen size rare.
            case 98 when dice.Value() < 0.3f:
                Machine.HasFocus = !Machine.HasFocus;
                break;
            case 99 when dice.Value() < 0.3f:
                Machine.ScreenSize = new Resolution(dice.Range(640, 2600), dice.Range(480, 1500));
                break;
        }

        // The limit is rolled anew for each comparison and is at most 4, so no more than four keys
        // stay held. An empty queue ends the loop whatever the roll.
        while (held.Count > dice.Range(0, 5))
            Release(held.Dequeue());
    }

    // Mostly the way back into play, or the run would be spent in the options.
    private void ClickSomething(Vector2 anywhere)
    {
        var buttons = Shown.Items().FindAll(item => item.Kind != GuiKind.Label && item.IsVisible);
        var wayBack = dice.Value() < 0.5f ? buttons.Find(item => WaysBack.Contains(item.Caption)) : null;
        World.Get<InputDevices>().PlaceMouse(wayBack?.Center ?? (buttons.Count > 0 ? Pick(buttons).Center : anywhere));
        // The button may still be held from an earlier action, and only a fresh press can start a
        // click.
        Release(Keys.MouseLeft);
        Press(Keys.MouseLeft);
        Release(Keys.MouseLeft);
    }

    /// <summary>
    /// Translated when used, because the captions on screen follow the language in force, which the
    /// random play may have changed.
    /// </summary>
    private static IEnumerable<string> WaysBack =>
        new[] { "Continue", "Back", "Save/Back", "New Game" }.Select(Localization.Translate);

    private void ExpectSanity()
    {
        // Without a player there is nothing to check. The helpless time is neither raised nor
        // cleared meanwhile.
        if (LevelStatus.player.IfExists() is not { } player)
            return;

        var place = player.Transform.Position;
        Expect(
            place.Flat.Length() < WorldReach && place.Y > WorldDepth,
            $"the player inside the world, not at {place}"
        );
        Expect(GameStatus.levelScore >= 0 && float.IsFinite(player.playerHealth.hitPoints));
        Expect(
            player.weapons.TrueForAll(slot =>
                slot.weapon is null or { bulletsLeft: >= 0, clips: >= 0, noClipBullets: >= 0 }
            )
        );
        Expect(player.inventory.TrueForAll(item => item.amount >= 0));

        // Sitting in a vehicle counts as control by itself; on foot the player must be alive and
        // not held by a teleport or an animation. Both need the HUD to be shown.
        var hasControl =
            !Player.IsHudHidden
            && (
                LevelStatus.vehicle
                || player is { isDead: false, cm.teleport: false, tpsAnim: { cantControl: false, moved: false } }
            );
        var isExcused =
            Cursor.Visible
            || LevelStatus.introIsPlaying
            || LevelStatus.instance.busy
            || LevelStatus.currCamera.Has<FPSWalker>();
        // A single frame with control or an excuse starts the count again. With frames of 0.5
        // seconds, the 60th helpless one in a row reaches 30 and fails.
        helplessFor = hasControl || isExcused ? 0 : helplessFor + FrameSeconds;
        Expect(helplessFor < LongestHelplessness, "control or a menu within half a minute");
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[dice.Range(0, choices.Count)];
}

/*
 * Mixes simple tones, noises and knocks into short effects and a few steady hums, and hands each
 * to Write with a name and a level. Compose is a flat list in which no entry uses another's
 * result; the entries share only the Coins helper and, at the end, one sleeping Throat. Random
 * pitches are drawn from the recipe's Dice inside the functions given to Scatter, so moving or
 * adding such an entry can change what later ones draw.
 */
namespace Kestrun.Art;

/// <summary>What the game answers with: pickups, notices, checkpoints, doors and the things one can use.</summary>
public sealed class ItemSounds() : SoundRecipe("sounds/items")
{
    /// <summary>
    /// In these sums a method call binds first, then the factor, then the plus: in "purchase" the
    /// last 0.5 halves the coins alone, while "drugs" needs its brackets for the echo to take in
    /// the click as well as the tone.
    /// </summary>
    protected override void Compose()
    {
        Write(
            "ammo",
            0.5f,
            Synth.Knock(380) + Synth.Scatter(0.16f, 5, () => Synth.Click(Dice.Between(1800, 3200))) * 0.7f
        );
        Write(
            "weapon",
            0.55f,
            Synth.Whoosh(0.15f, 600, 1500) * 0.4f + Synth.Click(1200).Delayed(0.1f) + Synth.Click(900).Delayed(0.25f)
        );
        Write("health", 0.45f, Synth.Chime(0.07f, 0.18f, 72, 76, 79));
        Write("armor", 0.5f, Synth.Whoosh(0.3f, 900, 2600) * 0.5f + Synth.Clang(380, 0.06f).Delayed(0.22f));
        Write("life", 0.55f, Synth.Chime(0.08f, 0.3f, 74, 78, 81, 86, 90).Echoing(0.8f, 0.3f));
        Write(
            "key",
            0.45f,
            Synth.Scatter(0.2f, 5, () => Synth.Clang(Dice.Between(2200, 3000), 0.04f)) * 0.5f
                + Synth.Chime(0.1f, 0.16f, 81, 86).Delayed(0.1f)
        );
        Write("money", 0.45f, Coins(4));
        Write("item", 0.5f, Synth.Chime(0.09f, 0.22f, 69, 74, 81).Echoing(0.6f, 0.25f));
        Write("bag", 0.45f, Synth.Whoosh(0.25f, 1500, 600) + Synth.Thump(90, 0.03f).Delayed(0.17f));
        // Three bites, each softer than the last because its start time is taken from its gain: 1,
        // 0.76 and 0.54. A bite placed at one second would be silent.
        Write(
            "eat",
            0.4f,
            Sound.Place(
                new[] { 0, 0.24f, 0.46f }.Select(at => (at, Synth.Crackle(0.16f, 1300, 1700).Struck(0.05f) * (1 - at)))
            )
        );
        Write(
            "drugs",
            0.5f,
            (
                Synth.Click(2400) * 0.5f + Synth.Sine(1.3f, Synth.Glide(620, 95, 1.3f)).Trembling(9, 0.5f).Swelled()
            ).Echoing(1, 0.5f)
        );
        Write(
            "purchase",
            0.5f,
            Synth.Click(900) + Synth.Chime(0.06f, 0.25f, 91, 96).Delayed(0.06f) * 0.7f + Coins(6).Delayed(0.2f) * 0.5f
        );

        Write("click", 0.3f, Synth.Knock(820));
        Write("task", 0.45f, Synth.Chime(0.13f, 0.22f, 74, 81));
        Write("refused", 0.4f, Synth.Saw(0.3f, 116).LowPass(900).Trembling(7, 1).Faded(0.01f, 0.04f));
        Write("recruit", 0.5f, Synth.Chime(0.11f, 0.16f, 67, 72, 76));
        Write(
            "checkpoint",
            0.5f,
            Synth.Whoosh(0.5f, 400, 2200) * 0.3f + Synth.Chime(0.14f, 0.45f, 62, 69, 74).Echoing(1, 0.3f)
        );
        // Each tone fits a whole number of cycles into the two seconds (294, 441 and 588), so the
        // end meets the beginning without a jump. Keep that when changing a pitch or the length,
        // as nothing here smooths the join.
        Write(
            "checkpoint-hum",
            0.15f,
            (Synth.Sine(2, 147) + Synth.Sine(2, 220.5f) * 0.6f + Synth.Sine(2, 294) * 0.3f).Trembling(1, 0.4f)
        );
        Write(
            "respawn",
            0.55f,
            (Synth.Whoosh(1, 200, 3600) + Synth.Chime(0.06f, 0.4f, 74, 81, 86, 93).Delayed(0.45f) * 0.6f).Echoing(
                1,
                0.4f
            )
        );
        // The thump lands at 0.75, before the one-second sweep has ended, and sits inside the
        // brackets so that the echo carries it too.
        Write(
            "portal",
            0.6f,
            (
                Synth.Saw(1, Synth.Glide(70, 900, 1)).LowPass(Synth.Glide(200, 5000, 1), 5).Levelled(1).Swelled()
                + Synth.Thump(55, 0.14f).Delayed(0.75f)
            ).Echoing(1.2f, 0.5f)
        );
        // The pitch climbs from 130 to 430 over the half second, and the sine bends it by up to 15
        // percent either way. Its 110 is in radians a second, about 17 wobbles.
        Write(
            "jump-pad",
            0.55f,
            Synth.Sine(0.5f, time => (130 + 600 * time) * (1 + 0.15f * MathF.Sin(110 * time))).Struck(0.17f)
                + Synth.Thump(80, 0.03f)
        );
        Write("barrier-hum", 0.3f, (Synth.Saw(2, 55).LowPass(420, 2) + Synth.Crackle(2, 22, 3200) * 0.5f).Looped(1));

        Write("door-open", 0.5f, Synth.Click(800) + Synth.Creak(0.8f, 45, 120, 620).Delayed(0.08f) * 0.6f);
        // The creak lasts 0.4 and the knock is delayed by as much, so the door strikes just as the
        // hinge stops. Change the two together.
        Write(
            "door-close",
            0.55f,
            Synth.Creak(0.4f, 100, 55, 620) * 0.4f + (Synth.Knock(115) + Synth.Click(700) * 0.6f).Delayed(0.4f)
        );
        Write(
            "door-locked",
            0.5f,
            Sound.Place(new[] { 0, 0.11f, 0.3f, 0.4f }.Select(at => (at, Synth.Click(650) + Synth.Knock(160) * 0.6f)))
        );
        Write("door-unlock", 0.5f, Synth.Chime(0.09f, 0.05f, 88, 93) * 0.5f + Synth.Clang(340, 0.05f).Delayed(0.25f));
        Write(
            "gate",
            0.65f,
            Synth.Clang(170, 0.1f)
                + (Synth.Creak(1.7f, 28, 75, 430) + Synth.Rumble(1.7f, 150).Swelled()) * 0.5f
                + Synth.Clang(130, 0.2f).Delayed(1.6f)
        );
        Write("switch", 0.5f, Synth.Click(700) + Synth.Thump(95, 0.03f).Delayed(0.04f));
        Write("swing", 0.3f, Synth.Creak(0.7f, 90, 170, 1100));
        Write("church-bell", 0.8f, Synth.Burst(1800, 0.01f) * 0.4f + Synth.Ring(147, 1.4f, 2, 1, 2.4f, 3, 4, 5.3f));

        var sleeper = new Throat(Synth, 110);
        Write(
            "yawn",
            0.4f,
            sleeper.Breath("oa", 0.6f) * 0.5f + sleeper.Call("aoum", 1.2f, 1.7f, 1.4f, 0.8f).Delayed(0.5f)
        );
        // The copy made by "with" is lowered and roughened for the snore alone; sleeper itself
        // stays as it was for the breath. That breath starts at 1.3, leaving a pause of 0.2 after
        // the snore.
        Write(
            "snore",
            0.35f,
            (sleeper with { Pitch = 38, Rasp = 0.7f }).Call("or", 1.1f, 1, 1.2f)
                + sleeper.Breath("u", 1.1f).Delayed(1.3f) * 0.3f
        );
    }

    /// <summary>
    /// The span grows with the count, so the coins fall equally thick however many there are: 4
    /// take 0.2 seconds and 6 take 0.3. Each has its own pitch because Scatter gets a function and
    /// not a finished sound.
    /// </summary>
    private Sound Coins(int count) =>
        Synth.Scatter(0.05f * count, count, () => Synth.Ring(Dice.Between(3000, 4300), 0.07f, 1, 1.47f, 2.4f));
}

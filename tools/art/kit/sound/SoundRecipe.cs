namespace Kestrun.Art;

/// <summary>A recipe for one folder of sounds, with the raw sources from which they are layered.</summary>
public abstract class SoundRecipe(string folder) : Recipe
{
    private Output output = null!;

    protected Synth Synth { get; } = new(seed: folder.Sum(letter => letter));

    protected Dice Dice => Synth.Dice;

    public sealed override void Make(Output output)
    {
        this.output = output;
        Compose();
    }

    protected abstract void Compose();

    /// <summary>Writes a sound at its peak level, which is how loud it is against the others.</summary>
    protected void Write(string name, float peak, Sound sound) =>
        output.Write($"{folder}/{name}.wav", sound.Levelled(peak).ToWave());

    /// <summary>Writes NAME-1, NAME-2 and so on. Each take is given a pitch factor near 1, and draws fresh noise.</summary>
    protected void Write(string name, float peak, int takes, Func<float, Sound> take)
    {
        for (var i = 1; i <= takes; i++)
            Write($"{name}-{i}", peak, take(1 + Dice.Spread(0.12f)));
    }
}

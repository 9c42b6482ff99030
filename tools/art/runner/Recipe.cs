namespace Kestrun.Art;

/// <summary>
/// Makes the files of one subject. Every class derived from this is found and run when its source has changed.
/// Recipes run side by side, so they share no mutable state, and they draw chance from <see cref="Dice"/> alone.
/// </summary>
public abstract class Recipe
{
    public abstract void Make(Output output);
}

namespace Kestrun.Art;

/// <summary>
/// Makes the files of one subject. Every class derived from this is found and run when its source has changed.
/// Recipes run side by side, so they share no mutable state, and they draw chance from <see cref="Dice"/> alone.
/// </summary>
public abstract class Recipe
{
    /// <summary>It reads the game's content, and so is made after the recipes that do not.</summary>
    public virtual bool ReadsContent => false;

    public abstract void Make(Output output);
}

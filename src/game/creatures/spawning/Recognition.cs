namespace Kestrun;

/// <summary>The side of what a spawner spawns, which decides the population cap and the alive counter that apply.</summary>
public enum Recognition
{
    /// <summary>Read at start from the templates' damage receivers.</summary>
    Auto,

    Enemy,
    Friend,

    /// <summary>Neither capped nor counted.</summary>
    Neutral,
}

namespace Kestrun;

/// <summary>A person's reactions to hits. An animator plays its own clips, but these still time the reactions.</summary>
public sealed class AIDamage : BodyDamage;

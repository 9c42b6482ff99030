namespace Kestrun.Platform;

/// <summary>Stands for the argument of a message that has none; null is an argument.</summary>
internal readonly struct NoArgument;
